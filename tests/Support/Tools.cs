namespace Tests;

/// <summary>Scene text that puts a tool into the child's hand.</summary>
public static class Tools
{
    public static string Holding(string item) =>
        $"- {{ name: Setup, components: [Recorder, SetupPlayer: {{ activateHandItem: true, activeHandItem: items/{item} }}] }}\n";
}
