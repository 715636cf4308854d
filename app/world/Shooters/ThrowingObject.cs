namespace Zephlor.Pebblo;

/// <summary>A thrower whose shots stray a little to its right.</summary>
public sealed class ThrowingObject : Lobber
{
    /// <summary>The widest stray, in degrees.</summary>
    [Designer] float angleError = 3;

    /// <summary>Otherwise all shots stray alike until the next <see cref="StartFire"/>.</summary>
    [Designer] bool alwaysRandomForceDir = true;

    Quaternion lastForceRotation = Quaternion.Identity;

    public override void StartFire()
    {
        base.StartFire();
        DrawStray();
    }

    protected override Quaternion NextStray() => alwaysRandomForceDir ? DrawStray() : lastForceRotation;

    Quaternion DrawStray() => lastForceRotation = Rotations.Around(Vector3.Up, Dice.Range(0f, angleError));
}
