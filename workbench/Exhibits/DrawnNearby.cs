namespace Workbench;

/// <summary>Leaves each of its children undrawn while the viewer is far from it. Everything else about them goes on.</summary>
public sealed class DrawnNearby : Component
{
    const float Metres = 18;

    readonly Dictionary<Transform, List<Component>> hidden = [];

    protected override void OnLateFrame()
    {
        if (Viewer() is not { } viewer)
            return;

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            bool isFar = Vector3.Distance(child.Position, viewer.Transform.Position) > Metres;
            if (isFar && !hidden.ContainsKey(child))
                (hidden[child] = DrawnPartsOf(child.SceneObject)).ForEach(static part => part.Enabled = false);
            else if (!isFar && hidden.Remove(child, out var parts))
                parts.ForEach(static part => part.Enabled = true);
        }
    }

    /// <summary>The camera that is drawn last, which may be a debug camera or the photographer's.</summary>
    static Camera? Viewer()
    {
        var viewer = Camera.Main;
        foreach (var camera in World.Running<Camera>())
            if (camera.Depth > viewer?.Depth)
                viewer = camera;
        return viewer;
    }

    // What is still has been merged with the scenery, and costs no draws of its own.
    static List<Component> DrawnPartsOf(SceneObject thing) => thing.GetAllInChildren<Component>()
        .FindAll(part => part is (Renderer or Canvas) and { Enabled: true, SceneObject.IsStill: false });
}
