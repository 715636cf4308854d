namespace Zephlor.Pebblo;

/// <summary>The ring that steers the dragon: its beam picks a place, and its trigger asks for fire.</summary>
public sealed class DragonRing : StateMachine, IHandItem, IBeamTool
{
    [Designer(Required = true)] SceneObject beam = null!;

    /// <summary>Where the ray starts and points; without one, this object.</summary>
    [Designer] Transform? raycastDirection;

    /// <summary>It does not limit the beam.</summary>
    [Designer] float raycastDistance = 5;

    [Designer] LayerMask traceLayers;
    [Designer(Required = true)] LayerMask triggerLayers;

    bool activated;

    public IBeamTarget? FocusedTarget { get; private set; }
    public bool Fire => activated && VRInput.Instance is { ControllerIndexTrigger: true };

    public void SetActivated(bool activated) => this.activated = activated;

    public bool raycast(out RaycastHit hit, bool triggers) => raycast(out hit, raycastDistance, triggers);

    public bool raycast(out RaycastHit hit, float distance, bool triggers) =>
        Beaming.Cast(raycastDirection ?? Transform, out hit, distance, triggers ? triggerLayers : traceLayers, triggers);

    protected override void OnFrame() => CurrentState.Update();

    public class RingBaseState : State
    {
        public DragonRing Ring => (DragonRing)Owner;
    }

    [DefaultState]
    public sealed class Default : RingBaseState
    {
        public override void Update() => Ring.FocusedTarget = Beaming.Step(Ring, Ring.beam, Ring.FocusedTarget);
    }
}
