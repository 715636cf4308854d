namespace Engine;

/// <summary>A scene on its way in. A routine may wait for it.</summary>
public sealed class SceneLoad : Wait
{
    internal SceneLoad(Scene scene, Task<IReadOnlyList<SceneObject>> reading, bool holdsTheFrame) =>
        (Scene, Reading, HoldsTheFrame) = (scene, reading, holdsTheFrame);

    /// <summary>While false, the scene is read but does not replace the active one.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene has become active, or could not be read.</summary>
    public override bool IsDone => Ended;

    internal Scene Scene { get; }
    internal Task<IReadOnlyList<SceneObject>> Reading { get; }
    internal bool HoldsTheFrame { get; }
    internal bool Ended { get; set; }
}
