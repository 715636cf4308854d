/// <summary>Changes the sky for as long as an end screen is shown.</summary>
public sealed class EndScreenUI : Component
{
    [Designer] Material? vrModeSkybox;

    Material? defaultSkybox;

    protected override void OnEnable()
    {
        defaultSkybox = Lighting.Current.SkyMaterial;
        if (vrModeSkybox.Exists())
            Lighting.Current.SkyMaterial = vrModeSkybox;
    }

    protected override void OnDisable()
    {
        if (vrModeSkybox.Exists())
            Lighting.Current.SkyMaterial = defaultSkybox;
    }
}
