/*
 * Builds a small scene around one model or template, enters it and photographs it from one side or
 * four. The scene is YAML text served from memory, so nothing is written to disk. Once it has run
 * for a moment, the subject's bounds decide the camera's distance, the floor's height and width,
 * and the reach of the shadows.
 */
using System.Text;

namespace Workbench;

/// <summary>Shows models and templates one at a time on a sunlit floor, each framed to fill its picture.</summary>
sealed class Studio(WindowedPlaythrough run, Arguments arguments)
{
    const float FieldOfView = 30, DegreesDown = 18;

    readonly MemoryContent files = new();

    /// <summary>The first picture shows the thing's face and one side. There is none of a thing with mistakes.</summary>
    public IEnumerable<(string Caption, Texture Picture)> Shoot(string name)
    {
        var before = Scenes.Active;
        run.World.Content.Mount(files);
        files.Put("scenes/Studio.yaml", Encoding.UTF8.GetBytes(SceneAround(name)));
        run.Enter("Studio");
        // The active scene is unchanged when entering failed, and then there is nothing to
        // photograph.
        if (Scenes.Active == before)
            return [];

        run.Wait(arguments.Number("wait", 0.2f));
        var parts = Scenes.Find("/Subject")?.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds) ?? [];
        // Empty bounds are left out, as they would stretch the box towards a point where nothing
        // is drawn; with none left, a unit box stands in.
        var bounds = parts.Where(part => part.Size != default).DefaultIfEmpty(Bounds.Around(default, Vector3.One))
            .Aggregate((all, part) => all.Including(part));
        // A sphere of this radius just fits the view at radius / sin 15°, about 3.86 radii; the
        // factor 0.9 moves in to about 3.48.
        float radius = bounds.Extents.Length(), distance = radius / MathF.Sin(FieldOfView / 2 * Maths.DegreesToRadians) * 0.9f;
        // The floor stays at height 0 unless the subject reaches lower, and then sinks to its
        // lowest point.
        LayFloor(bounds.Centre with { Y = Math.Min(0, bounds.Min.Y) }, distance * 20);
        Scenes.Find("/Sun")!.Get<Light>()!.ShadowDistance = distance * 2;

        float first = arguments.Number("turn", 0) + 210;
        return [.. Enumerable.Range(0, arguments.Has("around") ? 4 : 1).Select(quarter =>
        {
            var rotation = Rotations.FromEuler(DegreesDown, first + quarter * 90, 0);
            // Backing away from the centre along the view direction keeps the subject in the
            // middle at any turn.
            var place = bounds.Centre - rotation.Rotate(Vector3.Forward) * distance;
            string caption = $"{Path.GetFileName(name)}  {bounds.Size.X:0.0#} x {bounds.Size.Y:0.0#} x {bounds.Size.Z:0.0#} m";
            return (caption, new Photographer(run).From(place, rotation, caption, FieldOfView));
        })];
    }

    static string SceneAround(string name) => $$"""
        - { name: Sun, rotation: [50, 165, 0], components: [Light] }
        - { name: Sky, components: [Atmosphere: { sky: materials/sky, hazeEnd: 0 }] }
        - { name: Subject, {{FieldsOf(name)}} }
        """;

    /// <summary>
    /// A model is only a mesh and needs a renderer around it; any other name is taken for a
    /// template.
    /// </summary>
    static string FieldsOf(string name) =>
        name.StartsWith("models/") ? $"components: [MeshRenderer: {{ mesh: {name} }}]" : $"template: {name}";

    static void LayFloor(Vector3 centre, float width)
    {
        var mesh = new Mesh();
        mesh.AddRectangle(new(-width / 2, -width / 2, width, width), default, new(0.86f, 0.9f, 0.84f));
        mesh.ComputeNormals();
        var floor = new SceneObject("Floor");
        // The rectangle is built upright and tipped flat; 2 mm of clearance keeps it from
        // flickering against a flat underside.
        floor.Transform.SetPose(centre + Vector3.Down * 0.002f, Rotations.FromEuler(90, 0, 0));
        floor.Add(new MeshRenderer { Mesh = mesh, CastsShadows = false });
    }
}
