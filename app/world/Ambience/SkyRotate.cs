/// <summary>Turns the sky slowly.</summary>
public sealed class SkyRotate : Component
{
    const string RotationProperty = "_Rotation";

    [Designer] float rotateSpeed = 0.5f;
    [Designer] bool useCustomStartRotation;
    [Designer] float startRotation;

    Material? skyMaterial;
    float currentRotationAngle;

    protected override void OnFirstFrame()
    {
        skyMaterial = Lighting.Current.OwnSky;
        // Without a custom start the turn goes on from the angle the material already has, or from
        // 0 if there is no sky material.
        TurnTo(useCustomStartRotation ? startRotation : skyMaterial?.GetFloat(RotationProperty) ?? 0);
    }

    protected override void OnFrame()
    {
        float angle = currentRotationAngle + Time.Delta * rotateSpeed;
        // Keeps a growing angle below 360 without a jump: 359.9 plus 0.2 becomes 0.1, the same
        // direction.
        TurnTo(angle >= 360 ? angle - 360 : angle);
    }

    void TurnTo(float degrees)
    {
        currentRotationAngle = degrees;
        skyMaterial?.SetFloat(RotationProperty, degrees);
    }
}
