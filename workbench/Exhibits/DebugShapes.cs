/*
 * Adds the circle once, on the first frame, but draws the sphere and the cube anew every frame.
 */
using KorvaneGames.Common;

namespace Workbench;

/// <summary>Shows a debug sphere and cube inside a debug circle.</summary>
public sealed class DebugShapes : Component
{
    protected override void OnFirstFrame() => Utils.AddCircleToObject(SceneObject, radius: 1, theta_scale: 0.1f);

    protected override void OnFrame()
    {
        DebugDraw.DrawSphere(Transform.Position + Vector3.Up * 0.4f, 0.6f, Colour.Green);
        // Forty degrees a second, so nine seconds make a full turn.
        var turn = Rotations.FromEuler(0, Time.Now * 40, 0);
        DebugDraw.DrawCube(Transform.Position + Vector3.Down * 0.3f, turn, 0.25f, Colour.Blue);
    }
}
