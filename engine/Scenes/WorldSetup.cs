using System.Reflection;

namespace Engine;

/// <summary>What a host hands to a new world.</summary>
public sealed record WorldSetup
{
    /// <summary>Searched in order for each content file.</summary>
    public required IReadOnlyList<IContentSource> Content { get; init; }

    /// <summary>The code, besides the engine's, whose types content may name.</summary>
    public required IReadOnlyList<Assembly> Assemblies { get; init; }

    public required string DataFolder { get; init; }

    public string LogFileName { get; init; } = "game.log";

    /// <summary>The window, the sound card and the like. Whatever is missing here, the world runs without.</summary>
    public IReadOnlyList<object> Devices { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>Holds a frame until a background load is done, so that a run does not depend on the machine's speed.</summary>
    public bool WaitsForLoading { get; init; }
}
