namespace Zephlor.Pebblo.UI;

/// <summary>A label near an object: it faces the viewer, keeps its apparent size and vanishes when the viewer is far.</summary>
public sealed class InteractiveObjectUI : Component
{
    [Designer] float distance = 2;
    [Designer(Required = true)] Canvas canvas = null!;
    [Designer] bool faceToCamera = true;
    [Designer] bool scaleByDistance = true;
    [Designer] bool hideByDistance = true;
    [Designer] public bool showUI = true;

    Vector3 startScale;

    protected override void OnFirstFrame()
    {
        startScale = canvas.Transform.LocalScale;
        if (Scenes.Find<UIRaycastCamera>() is { } pointing)
            canvas.EventCamera = pointing.Camera;
    }

    protected override void OnFrame()
    {
        if (!showUI || Camera.Main is not { } viewer)
        {
            canvas.Enabled = false;
            return;
        }

        var sight = Transform.Position - viewer.Transform.Position;
        float away = sight.Length();
        canvas.Enabled = !hideByDistance || away <= distance;
        if (!canvas.Enabled)
            return;

        if (faceToCamera)
            canvas.Transform.Rotation = Rotations.LookAlong(sight);
        if (scaleByDistance)
            canvas.Transform.LocalScale = startScale * away / distance;
    }
}
