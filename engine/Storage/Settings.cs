namespace Engine;

/// <summary>Stored values by key. A change reaches the disk at the end of its frame.</summary>
public static class Settings
{
    static SettingsFile File => World.Current.Settings;

    public static bool Has(string key) => File[key] is not null;

    public static int GetInt(string key, int fallback = 0) => File[key] is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) => File[key] is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => File[key] as string ?? fallback;

    public static void SetInt(string key, int value) => File[key] = (double)value;

    /// <summary>Stores the float's shortest digits, so that 0.1 reads as 0.1 in the file. Only finite numbers are kept.</summary>
    public static void SetFloat(string key, float value) => File[key] = float.IsFinite(value) ? double.Parse($"{value}") : null;

    public static void SetString(string key, string value) => File[key] = value;

    public static void Delete(string key) => File[key] = null;
}
