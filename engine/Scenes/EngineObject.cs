using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Anything that can be destroyed: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after a delay in game time.</summary>
    public Destruction Destroy(float afterSeconds = 0) => World.Current.DestroyLater(this, afterSeconds);

    public abstract void DestroyNow();
}

/// <summary>Destroyed means absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
