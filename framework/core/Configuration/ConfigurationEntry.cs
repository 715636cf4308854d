namespace KorvaneGames.Common;

public enum ParseTypes { Entries, String, Array, None }

/// <summary>A section, a text, a list or a list's item in the configuration.</summary>
public sealed class ConfigurationEntry
{
    public string? Name;
    public string? Value;
    public ParseTypes Type = ParseTypes.None;
    public ConfigurationEntry? Parent;
    public List<ConfigurationEntry> Entries = [];
}
