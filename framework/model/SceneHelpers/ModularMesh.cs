/*
 * Fits skinned mesh renderers to another skeleton by replacing their bone lists with bones of the
 * same names under a given root. The static methods move the renderers themselves, while AddPart
 * builds new renderers and leaves the sources alone. Both ways resolve their bones through
 * bonesUnder and FindChildByName.
 */
namespace KorvaneGames.GameFramework;

/// <summary>Dresses a skeleton in skinned parts, finding each part's bones there by name.</summary>
public sealed class ModularMesh : Component
{
    [Designer] public bool UseLightProbes;

    public static List<SceneObject> AddSkinnedMeshTo(SceneObject obj, Transform root, bool useLightProbes) =>
        AddSkinnedMeshTo(obj, root, false, useLightProbes);

    /// <summary>Moves the parts themselves under the root.</summary>
    public static List<SceneObject> AddSkinnedMeshTo(SceneObject obj, Transform root, bool deleteOldObject, bool useLightProbes)
    {
        var moved = obj.GetAllInChildren<SkinnedMeshRenderer>()
            .ConvertAll(part => ProcessBonedObject(part, root, useLightProbes));
        // The parts already hang under the root, so they outlive the old object, provided the root
        // is not inside it.
        if (deleteOldObject)
            obj.Destroy();
        return moved;
    }

    public static SceneObject ProcessBonedObject(SkinnedMeshRenderer renderer, Transform root, bool useLightProbes)
    {
        renderer.Transform.SetParent(root);
        renderer.UsesLightProbes = useLightProbes;
        renderer.Bones = bonesUnder(root, renderer);
        return renderer.SceneObject;
    }

    /// <summary>
    /// The first exact match in the tree wins, so bone names must be unique under the root; no
    /// match gives null.
    /// </summary>
    public static Transform? FindChildByName(string name, Transform transform) =>
        transform.SceneObject.Tree().Find(member => member.Name == name)?.Transform;

    public static Transform? findChildByName(string name, Transform transform) => FindChildByName(name, transform);

    /// <summary>Puts copies of the parts under the root; the parts stay where they are.</summary>
    public void AddPart(SceneObject bonedObject, SceneObject rootedObject)
    {
        foreach (var renderer in bonedObject.GetAllInChildren<SkinnedMeshRenderer>())
            ProcessBoneObject(renderer, rootedObject);
    }

    /// <summary>
    /// The light probe setting comes from this component, not from the source renderer.
    /// </summary>
    public void ProcessBoneObject(SkinnedMeshRenderer renderer, SceneObject rootObject) =>
        new SceneObject(renderer.SceneObject.Name, rootObject.Transform).Add(new SkinnedMeshRenderer
        {
            UsesLightProbes = UseLightProbes,
            Bones = bonesUnder(rootObject.Transform, renderer),
            Mesh = renderer.Mesh,
            SharedMaterials = renderer.SharedMaterials,
        });

    /// <summary>
    /// The result keeps the length and order of the renderer's bones, since skin weights refer to
    /// bones by index. If the second of three is missing under the root, the result is bone, null,
    /// bone.
    /// </summary>
    static Transform?[] bonesUnder(Transform root, SkinnedMeshRenderer renderer) =>
        Array.ConvertAll(renderer.Bones, bone => bone.Exists() ? FindChildByName(bone.SceneObject.Name, root) : null);
}
