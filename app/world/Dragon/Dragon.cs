using Kits.DragonBody;

namespace Zephlor.Pebblo;

/// <summary>The dragon that the child wakes, sends into the air and steers from target to target.</summary>
public sealed partial class Dragon : Character
{
    [Designer(Required = true)] NavigationAgent agent = null!;
    [Designer(Required = true)] DragonController dragon = null!;
    [Designer(Required = true)] FireBreath fireController = null!;
    [Designer] float firingRadius = 2;
    [Designer] LayerMask firingLayers;
    [Designer] Transform? target;
    [Designer(Required = true)] Animator animator = null!;
    [Designer] float minFlyDistanceToTarget = 0.1f;
    [Designer] float maxCorrectionDistanceToTarget = 0.5f;

    /// <summary>How far above the agent a path flight runs.</summary>
    [Designer] float flyingHeight = 2;

    [Designer] AudioSource? sleepAudioSource;
    [Designer] Collider? walkingBoundsCollider;
    [Designer] bool usePathMovement = true;
    [Designer] DesignerEvent onWakeUp = new();

    /// <summary>Raised only at the end of a path flight.</summary>
    [Designer] DesignerEvent onTargetReached = new();

    readonly List<Collider> scorched = [];
    bool isSleeping, isFlying, isFiring;
    Transform cachedTransform = null!;
    Transform? agentTarget;

    /// <summary>Whether it follows the agent's route or goes straight at its target.</summary>
    public bool UsePathMovement { get => usePathMovement; set => usePathMovement = value; }

    /// <summary>What it turns to when it stands still, unless <see cref="RotateToCamera"/> is set.</summary>
    public Transform? FaceDirection { get; set; }

    public bool RotateToCamera { get; set; }

    public bool Flying
    {
        get => dragon.Flying;
        set
        {
            // The ring works the fire only in flight, so a breath that outlasted the flight would never end.
            if (dragon.Flying && !value)
                Fire(false);
            dragon.Flying = value;
        }
    }

    public bool IsSleeping() => isSleeping;

    /// <summary>It has been woken, and is still getting up.</summary>
    public bool IsAwaking() => isSleeping && !dragon.Sleeping;

    public void Fire(bool on)
    {
        if (on == isFiring)
            return;

        isFiring = on;
        fireController.Attack(on ? FireBreath.StartCode : FireBreath.StopCode);
    }

    public void SetTarget(Transform? target)
    {
        if (target == this.target)
            return;

        this.target = target;
        agentTarget = RouteEndOf(target);
    }

    public void WakeUp()
    {
        Log.Info(SceneObject.Name + " wake up");
        SetSleepState(false);
    }

    public void Sleep()
    {
        Log.Info(SceneObject.Name + " set sleep");
        dragon.Sleeping = true;
    }

    public void SetSleepState(bool sleep)
    {
        if (!sleep && dragon.Sleeping)
            onWakeUp.Raise();
        dragon.Sleeping = sleep;
    }

    public void JumpAndFly()
    {
        Log.Info(SceneObject.Name + " jump and fly");
        dragon.Jumping = true;
        Flying = true;
    }

    public void Land()
    {
        Log.Info(SceneObject.Name + " land");
        Flying = false;
        dragon.Jumping = false;
    }

    public void SetJumpState(bool jump) => dragon.Jumping = jump;

    public void SetFlyState(bool fly) => Flying = fly;

    protected override void OnFirstFrame()
    {
        cachedTransform = Transform;
        agent.Transform.SetParent(null);

        // A target that the designer has preset never passes through SetTarget.
        agentTarget = RouteEndOf(target);
    }

    protected override void OnFrame()
    {
        if (isFiring)
            Burn();
        if (agentTarget.Exists())
            agent.SetDestination(agentTarget.Position);

        isSleeping = animator.CurrentState.Tag == DragonController.SleepTag;
        isFlying = animator.CurrentState.Tag == DragonController.FlyTag;
        agent.IsStopped = isSleeping;

        bool isLed = agent.RemainingDistance > agent.StoppingDistance;
        if (isLed && target.Exists() && agent.HasPath && agent.Path.Corners.Count == 0)
            agent.ClearPath();

        velocity = Vector3.Zero;
        if (!isSleeping)
            GoAbout(isLed);
        sleepAudioSource.OrNull()?.Enabled = isSleeping && !IsAwaking();
    }

    protected override void OnDestroy() => agent.OrNull()?.SceneObject.Destroy();

    static Transform? RouteEndOf(Transform? target) =>
        target.OrNull()?.Get<AgentPathTarget>() is { } marked ? marked.Point : target;

    void Burn()
    {
        Physics.OverlapSphere(cachedTransform.Position, firingRadius, scorched, firingLayers);
        foreach (var collider in scorched)
            collider.Get<IBurnable>()?.StartBurning();
    }
}
