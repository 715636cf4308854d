/// <summary>Rocks its object as if it floated.</summary>
public sealed class WaterObject : Component
{
    [Designer] float xSpeed = 1, ySpeed = 1, zSpeed = 1;
    [Designer] float xAngle = 1, yAngle = 1, zAngle = 1;

    float timeShift;

    /// <summary>
    /// A random shift lets objects with equal settings rock out of step.
    /// </summary>
    protected override void OnFirstFrame() => timeShift = Dice.Range(0, 5);

    protected override void OnFrame() =>
        Transform.LocalRotation = Rotations.FromEuler(Swing(xSpeed, xAngle), Swing(ySpeed, yAngle), Swing(zSpeed, zAngle));

    /// <summary>
    /// With an angle of 3 the result swings between -3 and 3; at speed 1 a full swing takes about
    /// 6.28 s.
    /// </summary>
    float Swing(float speed, float degrees) => MathF.Sin((timeShift + Time.Now) * speed) * degrees;
}
