using KorvaneGames.EventSystem;

namespace Zephlor.Pebblo;

/// <summary>Moves the rig: a double click jumps to the marked spot if one could walk there, and a turn is a quarter turn.</summary>
public sealed class VrMovement : Component
{
    const float TurnDegrees = 90, FadeSeconds = 1, MouseDoubleClickSeconds = 0.5f;

    /// <summary>How far a spot may lie from walkable ground and still be snapped onto it.</summary>
    const float SnapDistance = 0.25f;

    [Designer(Required = true)] Transform tracerTransform = null!;
    [Designer] Transform? movementComponent;
    [Designer] float rayRadius = 0.1f;
    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer(Required = true)] LayerMask traceLayers;
    [Designer] float navMeshSampleRadius = 0.5f;
    [Designer(Required = true)] SceneObject pointerPrefab = null!;
    [Designer] bool debugInput;
    [Designer] public DesignerEvent OnPositionChanged = new();
    [Designer] public DesignerEvent OnTurned = new();

    readonly NavigationPath path = new();
    SceneObject? pointer;
    float lastMouseClickTime;

    public Transform TracerTransform { get => tracerTransform; set => tracerTransform = value; }
    [Designer] public bool AllowRotation { get; set; } = true;

    /// <summary>While set, only a forced move happens.</summary>
    public bool DisableMovement { get; set; }

    /// <summary>While false, a double click does not teleport.</summary>
    public bool EnableRaycasting { get; set; }

    Transform Moved => movementComponent ?? Transform;

    public void MoveImmediately(Vector3 position) => MoveImmediately(position, false);

    public void MoveImmediately(Vector3 position, bool force)
    {
        if (DisableMovement && !force)
            return;

        Moved.Position = position;
        OnPositionChanged.Raise();
    }

    public void TeleportToPosition(Transform position, bool ignorePathAlignment, Action? completeCallback) =>
        TeleportToPosition(position.Position, position.Rotation, ignorePathAlignment, completeCallback);

    /// <summary>Fades out, moves and turns, and fades in. The callback comes as the fade-in begins.</summary>
    public void TeleportToPosition(Vector3 position, Quaternion rotation, bool ignorePathAlignment, Action? completeCallback) =>
        StartRoutine(teleportRoutine(position, rotation, ignorePathAlignment, completeCallback));

    protected override void OnEnable()
    {
        vrInput.OnDoubleClick += jumpToPointer;
        vrInput.OnControllerTouchpadLeftClick += turnLeft;
        vrInput.OnControllerTouchpadRightClick += turnRight;
        pointer.OrNull()?.SetActive(true);
    }

    protected override void OnDisable()
    {
        vrInput.OnDoubleClick -= jumpToPointer;
        vrInput.OnControllerTouchpadLeftClick -= turnLeft;
        vrInput.OnControllerTouchpadRightClick -= turnRight;
        pointer.OrNull()?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        pointer = pointerPrefab.Copy();
        pointer.SetActive(false);
        pointer.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        var target = trace();
        pointer?.SetActive(target is not null);
        if (target is not null)
            pointer?.Transform.Position = target.Value;

        if (debugInput && Input.WentDown(Key.MouseLeft))
        {
            if (Time.Now - lastMouseClickTime <= MouseDoubleClickSeconds)
                jumpToPointer();
            lastMouseClickTime = Time.Now;
        }
    }

    protected override void OnDestroy() => pointer?.DestroyNow();

    static Vector3? snap(Vector3 position) => Navigation.NearestPoint(position, SnapDistance, out var point) ? point : null;

    Vector3? trace()
    {
        var ray = new Ray(tracerTransform.Position, tracerTransform.Forward);
        return Physics.SphereCast(ray, rayRadius, out var hit, Physics.Unlimited, traceLayers) ? snap(hit.Point) : null;
    }

    void jumpToPointer()
    {
        if (!EnableRaycasting || trace() is not { } target)
            return;

        if (!Navigation.NearestPoint(Moved.Position, navMeshSampleRadius, out var start))
        {
            Log.Info("Trying to find closest edge");
            if (!Navigation.ClosestEdge(Moved.Position, out start))
                return;
        }

        if (Navigation.FindPath(start, target, path) && path.Status == PathStatus.Complete)
            MoveImmediately(target);
    }

    void turnLeft() => turn(-TurnDegrees);

    void turnRight() => turn(TurnDegrees);

    void turn(float degrees)
    {
        if (!AllowRotation)
            return;

        Moved.LocalRotation *= Rotations.FromEuler(new(0, degrees, 0));
        OnTurned.Raise();
    }

    IEnumerator teleportRoutine(Vector3 position, Quaternion rotation, bool ignorePathAlignment, Action? completeCallback)
    {
        Event<ScreenFade>.Send(static fade => fade.FadeOut(FadeSeconds));
        yield return Wait.Seconds(FadeSeconds);
        if ((ignorePathAlignment ? position : snap(position)) is { } target)
            MoveImmediately(target);
        Moved.Rotation = rotation;
        Event<ScreenFade>.Send(static fade => fade.FadeIn(FadeSeconds));
        completeCallback?.Invoke();
    }
}
