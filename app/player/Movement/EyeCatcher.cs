namespace Zephlor.Pebblo;

/// <summary>Gently turns the rig towards its object, for a show that a child who faces away would miss.</summary>
public sealed class EyeCatcher : Component
{
    /// <summary>A child who faces it to within so many degrees is left alone.</summary>
    [Designer] float slack = 20;

    [Designer] float seconds = 1.2f;

    public void Catch()
    {
        if (Player.Current is not { } player || Camera.Main?.Transform is not { } eyes)
            return;

        var way = Transform.Position - eyes.Position;
        float degrees = Maths.TurnBetween(eyes.Rotation.ToEuler().Y, MathF.Atan2(way.X, way.Z) / Maths.DegreesToRadians);
        if (Math.Abs(degrees) > slack)
            StartRoutine(Turn(player.Transform, degrees));
    }

    IEnumerator Turn(Transform rig, float degrees)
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
