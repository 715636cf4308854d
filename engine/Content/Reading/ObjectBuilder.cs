/*
 * Turns the nodes of a scene or template into scene objects in separate passes. Build expands
 * templates and makes the objects with still unset components, noting in unfilled and grounded
 * what remains to be done. Complete then fills the components, when every object exists and a path
 * can lead to one written further down, and afterwards places things on terrain and builds
 * scenery. The noted lists are never cleared, so an instance serves for a single build.
 */
namespace Engine;

/// <summary>Builds the objects of a scene or a template outside the world: first all of them, then their values.</summary>
sealed class ObjectBuilder(ContentReader reader, object origin)
{
    /// <summary>
    /// The root has depth 0, so an object at depth 64 is still built and one at 65 is refused.
    /// </summary>
    const int DeepestTree = 64;

    readonly Templates templates = new(reader);
    readonly List<(Component Component, ContentNode Fields)> unfilled = [];
    readonly List<(SceneObject Thing, ContentNode Terrain)> grounded = [];
    /// <summary>
    /// Stays set once the limit is passed, so the remaining calls of Build return at once and the
    /// problem is reported a single time.
    /// </summary>
    bool wentTooDeep;

    public IReadOnlyList<SceneObject> BuildScene(ContentNode scene)
    {
        foreach (var item in scene.Items)
            reader.Attempt(item, () => Build(item, null, [], 0, null));
        Complete();
        return reader.Roots;
    }

    public SceneObject BuildTemplate(ContentNode template)
    {
        // The list starts with the template's own file, which provides a name if none is written
        // and makes Expand refuse a template that names this file again. The call is not inside
        // Attempt, so a failure of the root object goes straight to the caller.
        Build(template, null, [template.File], 0, null);
        Complete();
        // Takes the first root, so the reader must have had no roots before this build.
        return reader.Roots[0];
    }

    void Complete()
    {
        foreach (var (component, fields) in unfilled)
        {
            // Paths in the fields start from this object, and CheckLater captures it for the
            // checks.
            reader.Owner = component.SceneObject;
            reader.Attempt(fields, () => reader.Fill(component, fields));
        }
        // Standing and scenery use the values of finished components, so they are skipped once
        // anything has failed.
        if (reader.HasMistakes)
            return;

        // Build notes a parent before its children, so a child is placed after its parent has
        // moved. Scenery follows below, when all things stand where they belong.
        foreach (var (thing, terrain) in grounded)
            reader.Attempt(terrain, () => Stand(thing, terrain));
        foreach (var (component, fields) in unfilled)
            if (component is IBuildsScenery scenery)
                reader.Attempt(fields, () => scenery.BuildScenery(fields, reader));
    }

    /// <summary>The height written for the object becomes its height over the terrain.</summary>
    void Stand(SceneObject thing, ContentNode terrain)
    {
        reader.Owner = thing;
        var transform = thing.Transform;
        // With the ground at height 10 and a written height of 2, the thing ends at 12. The local
        // height is read before the assignment, which changes it.
        transform.Position = reader.Read<Terrain>(terrain).GroundAt(transform.Position) + Vector3.Up * transform.LocalPosition.Y;
    }

    void Build(ContentNode written, SceneObject? parent, List<string> files, int depth, ContentNode? ground)
    {
        // A template that holds itself twice would branch for ever if the reading went on.
        if (wentTooDeep)
            return;

        wentTooDeep = depth > DeepestTree;
        if (wentTooDeep)
            throw written.Mistake("objects are nested too deeply: does a template hold itself?");

        var node = templates.Expand(written, files);
        // Without a written name, the outermost template gives it: "props/Crate.yaml" makes
        // "Crate".
        string name = node["name"]?.Text ?? Path.GetFileNameWithoutExtension(files.FirstOrDefault()) ?? "Object";
        var built = new SceneObject(name, parent?.Transform, activeSelf: true)
        {
            Layer = parent?.Layer ?? default,
            IsStill = parent?.IsStill ?? false,
            Origin = origin,
        };
        if (parent is null)
            reader.Roots.Add(built);
        reader.TemplateTops.UnionWith(files.Select(file => (built, file)));

        // A bare group hands its ground on; anything else is one thing, whose children keep their places in it.
        ground = node["ground"] ?? ground;
        // An empty ground, when written, has replaced the inherited one, which takes the object
        // off the terrain.
        if (ground is { IsEmpty: false })
            grounded.Add((built, ground));
        // The template is looked up in the written node, because Expand has removed it from the
        // other.
        var groundBelow = written["template"] is null && node["components"] is null ? ground : null;

        // Children come last, since they take their layer and stillness from here.
        foreach (var entry in node.Entries.OrderBy(entry => entry.Name == "children"))
            reader.Attempt(entry.Value, () => Apply(entry, built, depth, groundBelow));
    }

    void Apply(ContentEntry entry, SceneObject built, int depth, ContentNode? groundBelow)
    {
        var value = entry.Value;
        switch (entry.Name)
        {
            // Build has already used these two; they are listed so that they are not reported as
            // unknown.
            case "name" or "ground": break;
            case "active": built.SetActive(reader.Read<bool>(value)); break;
            case "still": built.IsStill = reader.Read<bool>(value); break;
            case "tag": built.Tag = reader.Read<string>(value); break;
            case "layer": built.Layer = reader.Read<Layer>(value); break;
            case "position": built.Transform.LocalPosition = reader.Read<Vector3>(value); break;
            case "rotation": built.Transform.LocalRotation = reader.Read<Quaternion>(value); break;
            case "scale": built.Transform.LocalScale = reader.Read<Vector3>(value); break;
            case "components":
                foreach (var item in value.Items)
                    reader.Attempt(item, () => AddComponent(item.AsTyped(), built));
                break;
            case "children":
                // Each child starts with an empty list of templates, so a template that holds
                // itself through its children is stopped by the depth limit and not by Expand.
                foreach (var item in value.Items)
                    reader.Attempt(item, () => Build(item, built, [], depth + 1, groundBelow));
                break;
            default: throw entry.Key.Mistake($"an object has no field '{entry.Name}'");
        }
    }

    void AddComponent(ContentEntry typed, SceneObject built)
    {
        var type = reader.Library.Types.Find(typed.Key, typeof(Component));
        // The component is attached now, so that others can find it, and its fields wait for
        // Complete.
        unfilled.Add((built.Add((Component)DesignerType.Of(type).Make()), typed.Value));
    }
}
