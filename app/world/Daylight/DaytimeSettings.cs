/// <summary>One look of a scene: its ambient light, its reflections and the objects that belong to it.</summary>
public sealed class DaytimeSettings
{
    [Designer] public Colour AmbientColor = Lighting.UsualAmbient;
    [Designer] public ReflectionProbeSettings[] ReflectionProbeSettings = [];
    [Designer] public SceneObject[] ObjectsToActivate = [];
    [Designer] public SceneObject[] ObjectsToDeactivate = [];

    /// <summary>
    /// Touches nothing but what is listed: an object switched on by another look stays on unless
    /// this one names it in ObjectsToDeactivate.
    /// </summary>
    public void Apply()
    {
        Lighting.Current.Ambient = AmbientColor;
        foreach (var settings in ReflectionProbeSettings)
        {
            if (settings.ChangeColor)
                settings.Probe.BackgroundColour = settings.BackgroundColor;
            // Rendered after the background colour is set, so that the new picture can show it.
            if (settings.BakeOn)
                settings.Probe.Render();
        }
        foreach (var shown in ObjectsToActivate)
            shown.SetActive(true);
        // Comes last, so an object named in both lists ends up hidden.
        foreach (var hidden in ObjectsToDeactivate)
            hidden.SetActive(false);
    }
}

public sealed class ReflectionProbeSettings
{
    [Designer(Required = true)] public ReflectionProbe Probe = null!;
    [Designer] public bool ChangeColor;
    [Designer] public Colour BackgroundColor;
    [Designer] public bool BakeOn;
}
