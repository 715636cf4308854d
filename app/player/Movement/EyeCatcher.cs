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
    /// slack and nothing that lies flat on the screen covers it. The turn is taken afresh each frame from where the eyes then
    /// look, so that a child who turns the head that way meanwhile is not swung past it.
    /// </summary>
    internal static void TurnTowards(Component host, Vector3 point, float slack, float seconds)
    {
        if (Player.Current is not { } player || Camera.Main is not { } camera)
            return;

        if (Math.Abs(DegreesTo(camera.Transform, point)) > slack || IsCovered(camera, point))
            host.StartRoutine(Turn(player.Transform, camera.Transform, point, seconds));
    }

    static float DegreesTo(Transform eyes, Vector3 point)
    {
        var way = point - eyes.Position;
        return Maths.TurnBetween(eyes.Rotation.ToEuler().Y, MathF.Atan2(way.X, way.Z) / Maths.DegreesToRadians);
    }

    static bool IsCovered(Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return pixel.Z > 0 && Scenes.FindAll<Canvas>()
            .Any(canvas => canvas.CoveredPixels().Any(cover => cover.Pixels.Contains(pixel.AsVector2())));
    }

    /// <summary>Eases in and out: each frame covers the share of what is left that the smooth curve gives for that frame.</summary>
    static IEnumerator Turn(Transform rig, Transform eyes, Vector3 point, float seconds)
    {
        for (float share = 0; share < 1;)
        {
            yield return null;
            float before = Maths.Smooth(share);
            share = Math.Min(1, share + Time.Delta / seconds);
            // Near its end the curve may round to 1 before the share does: then the rest is turned at once.
            float step = before < 1 ? (Maths.Smooth(share) - before) / (1 - before) : 1;
            rig.Rotation = rig.Rotation * Rotations.Around(Vector3.Up, DegreesTo(eyes, point) * step);
        }
    }
}
