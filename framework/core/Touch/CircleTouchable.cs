/// <summary>Something that a touch can pick by coming near it on the screen.</summary>
public sealed class CircleTouchable : Component
{
    static readonly List<CircleTouchable> allTouchables = [];

    [Designer] public float TouchCircleScaleFactor = 1;
    [Designer] public Vector3 CirclePivotDisplacement;

    /// <summary>In the order of their creation, enabled or not.</summary>
    public static List<CircleTouchable> touchables => allTouchables;

    protected override void OnCreate() => allTouchables.Add(this);

    protected override void OnDestroy() => allTouchables.Remove(this);
}
