namespace Zephlor.Pebblo;

/// <summary>Gently turns the rig towards its object, for a show that a child who faces away would miss.</summary>
public sealed class EyeCatcher : Component
{
    /// <summary>A child who faces it to within so many degrees is left alone.</summary>
    [Designer] float slack = 20;

    [Designer] float seconds = 1.2f;

    public void Catch() => TurnTowards(this, Transform.Position, slack, seconds);

    /// <summary>
    /// Turns the rig about the up axis over some seconds, on a routine of the host, unless the eyes face the point to within
    /// slack and nothing that lies flat on the screen covers it.
    /// </summary>
    internal static void TurnTowards(Component host, Vector3 point, float slack, float seconds)
    {
        if (Player.Current is not { } player || Camera.Main is not { } camera)
            return;

        var eyes = camera.Transform;
        var way = point - eyes.Position;
        float degrees = Maths.TurnBetween(eyes.Rotation.ToEuler().Y, MathF.Atan2(way.X, way.Z) / Maths.DegreesToRadians);
        if (Math.Abs(degrees) > slack || IsCovered(camera, point))
            host.StartRoutine(Turn(player.Transform, degrees, seconds));
    }

    static bool IsCovered(Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return pixel.Z > 0 && Scenes.FindAll<Canvas>()
            .Any(canvas => canvas.CoveredPixels().Any(cover => cover.Pixels.Contains(pixel.AsVector2())));
    }

    static IEnumerator Turn(Transform rig, float degrees, float seconds)
    {
        var start = rig.Rotation;
        for (float share = 0; share < 1;)
        {
            yield return null;
            share = Math.Min(1, share + Time.Delta / seconds);
            rig.Rotation = start * Rotations.Around(Vector3.Up, degrees * Maths.Smooth(share));
        }
    }
}
