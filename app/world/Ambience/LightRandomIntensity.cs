/// <summary>Makes a light flicker.</summary>
public sealed class LightRandomIntensity : Component
{
    [Designer] float minIntensity = 0.8f;
    [Designer] float maxIntensity = 1;
    [Designer] float intensityChangeInterval = 0.5f;
    [Designer] float intensityChangeSpeed = 2;
    [Designer] Light? light;

    /// <summary>
    /// ChooseTargets draws a new goal at each interval, and OnFrame moves the light towards it.
    /// </summary>
    float desiredIntensity;

    protected override void OnEnable()
    {
        light = light.OrNull() ?? Get<Light>();
        if (light is not null)
            StartRoutine(ChooseTargets());
    }

    /// <summary>
    /// Each frame covers a share of the remaining gap: from 0.8 towards 1, with a speed of 2 and a
    /// frame of 0.02 s, the share is 0.04 and the result 0.808.
    /// </summary>
    protected override void OnFrame() =>
        light?.Intensity = Maths.Lerp(light.Intensity, desiredIntensity, Time.Delta * intensityChangeSpeed);

    /// <summary>
    /// Otherwise enabling again would add a second routine that also draws goals.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    IEnumerator ChooseTargets()
    {
        while (true)
        {
            desiredIntensity = Dice.Range(minIntensity, maxIntensity);
            yield return Wait.Seconds(intensityChangeInterval);
        }
    }
}
