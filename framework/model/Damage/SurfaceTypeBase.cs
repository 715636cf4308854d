namespace KorvaneGames.GameFramework;

/// <summary>What something is made of, as far as the sound of a blow goes.</summary>
public interface ISurfaceType
{
    string SurfaceName { get; }
}

/// <summary>A surface that is nothing but its name.</summary>
public class SurfaceTypeBase(string surfaceName) : ISurfaceType
{
    public const string DefaultSurfaceName = "Default";

    static readonly Dictionary<string, SurfaceTypeBase> surfaceTypes = [];
    static readonly SurfaceTypeBase _default = new(DefaultSurfaceName);

    /// <summary>Not the registered surface of the same name.</summary>
    public static SurfaceTypeBase Default => _default;

    public string SurfaceName => surfaceName;

    public static SurfaceTypeBase GetOrCreate(string surfaceName) =>
        surfaceTypes.GetValueOrDefault(surfaceName) ?? (surfaceTypes[surfaceName] = new(surfaceName));
}
