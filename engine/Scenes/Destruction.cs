namespace Engine;

/// <summary>A destruction that waits for its game time, whether or not the thing is active meanwhile.</summary>
public sealed class Destruction
{
    internal Destruction(EngineObject thing, double due) => (Thing, Due) = (thing, due);

    /// <summary>Null once cancelled.</summary>
    internal EngineObject? Thing { get; private set; }

    internal double Due { get; }

    public void Cancel() => Thing = null;
}
