namespace KorvaneGames.Common;

/// <summary>Keeps its object's forward axis on the main camera.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
