/// <summary>Switches a scene between its day look and its night look.</summary>
public sealed class DaytimeSettingsChanger : Component
{
    [Designer] public DaytimeSettings DaySettings = new();
    [Designer] public DaytimeSettings NightSettings = new();

    public void ApplyDaySettings() => DaySettings.Apply();

    public void ApplyNightSettings() => NightSettings.Apply();
}
