using KorvaneGames.EventSystem;

namespace Zephlor.Pebblo;

/// <summary>Moves the rig: to the spot pointed at on a double click, by quarter turns, and on request behind a fade.</summary>
public sealed class VrMovement : Component
{
    /// <summary>How far from walkable ground a target may lie.</summary>
    const float TargetReach = 0.25f;

    const float FadeSeconds = 1;
    const float TurnDegrees = 90;
    const float DebugDoubleClickSeconds = 0.5f;

    /// <summary>How far apart the spots lie that a landing without room for the head moves back over, in metres.</summary>
    const float StepBack = 0.1f;

    [Designer(Required = true)] Transform tracerTransform = null!;

    /// <summary>The rig's root; without one, this object.</summary>
    [Designer] Transform movementComponent = null!;

    [Designer] float rayRadius = 0.1f;

    /// <summary>The rig's capsule, which only gives <see cref="LandingAxis"/> its length.</summary>
    [Designer] CapsuleCollider? collider;

    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer(Required = true)] LayerMask traceLayers;
    [Designer] float navMeshSampleRadius = 0.5f;
    [Designer(Required = true)] SceneObject pointerPrefab = null!;
    [Designer] bool allowRotation = true;
    [Designer] bool debugInput;

    /// <summary>
    /// What the eyes must not land inside nor against: a landing without room for them moves back towards the rig until it
    /// has room. Without layers, a hop lands where the pointer shows.
    /// </summary>
    [Designer] LayerMask headRoomLayers;

    /// <summary>
    /// The eyes' height over the floor, and how far from them the nearest thing must stay: far enough that the hand, held a
    /// little in front, is outside it too, so that its ray comes at the thing from without.
    /// </summary>
    [Designer] float eyeHeight = 1.2f;
    [Designer] float headRadius = 0.45f;

    [Designer] public DesignerEvent OnPositionChanged = new();
    [Designer] public DesignerEvent OnTurned = new();

    readonly NavigationPath path = new();
    SceneObject? pointer;
    float lastMouseClickTime;

    /// <summary>Ignores every move that is not forced. Turns go on.</summary>
    public bool DisableMovement { get; set; }

    /// <summary>Off while the pointer rests on UI, so that a double click there goes nowhere.</summary>
    public bool EnableRaycasting { get; set; }

    public Transform TracerTransform { get => tracerTransform; set => tracerTransform = value; }
    public bool AllowRotation { get => allowRotation; set => allowRotation = value; }

    /// <summary>For developers: the axis of the rig's capsule, were it standing on the marker.</summary>
    public (Vector3 Top, Vector3 Bottom)? LandingAxis { get; private set; }

    public void MoveImmediately(Vector3 position) => MoveImmediately(position, false);

    public void MoveImmediately(Vector3 position, bool force)
    {
        if (DisableMovement && !force)
            return;

        movementComponent.Position = position;
        OnPositionChanged.Raise();
    }

    public void TeleportToPosition(Transform position, bool ignorePathAlignment, Action? completeCallback) =>
        TeleportToPosition(position.Position, position.Rotation, ignorePathAlignment, completeCallback);

    public void TeleportToPosition(Vector3 position, Quaternion rotation, bool ignorePathAlignment, Action? completeCallback) =>
        StartRoutine(Teleport(position, rotation, ignorePathAlignment, completeCallback));

    protected override void OnCreate() => movementComponent ??= Transform;

    protected override void OnEnable()
    {
        vrInput.OnDoubleClick += TeleportToPointer;
        vrInput.OnControllerTouchpadLeftClick += TurnLeft;
        vrInput.OnControllerTouchpadRightClick += TurnRight;
        pointer.OrNull()?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        pointer = pointerPrefab.Copy();
        pointer.SetActive(false);
        pointer.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        bool onGround = Trace(out var point);
        if (onGround)
            pointer!.Transform.Position = point;
        pointer!.SetActive(onGround);

        if (!debugInput || !Input.WentDown(Key.MouseLeft))
            return;

        if (Time.Now - lastMouseClickTime <= DebugDoubleClickSeconds + 1e-4f)
            TeleportToPointer();
        lastMouseClickTime = Time.Now;
    }

    protected override void OnDisable()
    {
        vrInput.OnDoubleClick -= TeleportToPointer;
        vrInput.OnControllerTouchpadLeftClick -= TurnLeft;
        vrInput.OnControllerTouchpadRightClick -= TurnRight;
        pointer.OrNull()?.SetActive(false);
    }

    protected override void OnDestroy() => pointer.OrNull()?.Destroy();

    bool Trace(out Vector3 point)
    {
        (point, LandingAxis) = (Vector3.Zero, null);
        var ray = new Ray(tracerTransform.Position, tracerTransform.Forward);
        if (!Physics.SphereCast(ray, rayRadius, out var hit, layers: traceLayers)
            || !Navigation.NearestPoint(hit.Point, TargetReach, out point)
            || !MakeRoom(ref point))
            return false;

        if (collider.Exists())
        {
            var bottom = point + Vector3.Up * collider.Radius;
            LandingAxis = (bottom + Vector3.Up * MathF.Max(collider.Height - 2 * collider.Radius, 0), bottom);
        }
        return true;
    }

    /// <summary>Moves a landing back along the way from the rig until the eyes have room there. False if they have none.</summary>
    bool MakeRoom(ref Vector3 point)
    {
        if (HasRoom(point))
            return true;

        var (from, way) = (point, (movementComponent.Position - point).Flat());
        float length = way.Length();
        for (float back = StepBack; back < length; back += StepBack)
            if (Navigation.NearestPoint(from + way * (back / length), TargetReach, out var nearer) && HasRoom(nearer))
            {
                point = nearer;
                return true;
            }
        return false;
    }

    bool HasRoom(Vector3 point) =>
        headRoomLayers.Bits == 0 || !Physics.AnyInSphere(point + Vector3.Up * eyeHeight, headRadius, headRoomLayers);

    void TeleportToPointer()
    {
        if (!EnableRaycasting || !Trace(out var target))
            return;

        if (!Navigation.NearestPoint(movementComponent.Position, navMeshSampleRadius, out var start))
        {
            Log.Info("Trying to find closest edge");
            if (!Navigation.ClosestEdge(movementComponent.Position, out start))
                return;
        }

        if (Navigation.FindPath(start, target, path) && path.Status == PathStatus.Complete)
            MoveImmediately(target, false);
    }

    void TurnLeft() => Turn(-TurnDegrees);

    void TurnRight() => Turn(TurnDegrees);

    void Turn(float degrees)
    {
        if (!allowRotation)
            return;

        movementComponent.LocalRotation *= Rotations.Around(Vector3.Up, degrees);
        OnTurned.Raise();
    }

    IEnumerator Teleport(Vector3 position, Quaternion rotation, bool ignorePathAlignment, Action? completeCallback)
    {
        var scene = Scenes.Active;
        Event<ScreenFade>.Send(static fade => fade.FadeOut(FadeSeconds));
        yield return Wait.Seconds(FadeSeconds);

        // The rig outlives scenes, and a place in the last one means nothing in the next.
        if (scene != Scenes.Active)
            yield break;

        if (ignorePathAlignment || Navigation.NearestPoint(position, TargetReach, out position))
            MoveImmediately(position, false);
        movementComponent.Rotation = rotation;
        Event<ScreenFade>.Send(static fade => fade.FadeIn(FadeSeconds));
        completeCallback?.Invoke();
    }
}
