namespace Zephlor.Pebblo;

/// <summary>Picks bodies up from a distance with a beam, and drops them or hands them to a slot.</summary>
public sealed partial class StrongManHand : StateMachine
{
    [Designer(Required = true)] SceneObject beam = null!;

    /// <summary>Where the ray starts and points; without one, this object.</summary>
    [Designer] Transform raycastDirection = null!;

    [Designer] float raycastDistance = 5;

    /// <summary>A held object is never pulled back nearer than this.</summary>
    [Designer] float minInitialDistance = 1;

    [Designer(Required = true)] LayerMask traceLayers;
    [Designer(Required = true)] LayerMask triggerLayers;
    [Designer] DesignerEvent onGrabbed = new();

    RaycastHit grabHit;

    /// <summary>Drops whatever is held.</summary>
    public void ResetGrabbing() => GotoState<Default>();

    protected override void InitMachine()
    {
        base.InitMachine();
        raycastDirection ??= Transform;
    }

    protected override void OnFrame() => CurrentState.Update();

    protected override void OnDisable() => ResetGrabbing();

    bool raycast(out RaycastHit hit, bool triggers) => raycast(out hit, raycastDistance, triggers);

    bool raycast(out RaycastHit hit, float distance, bool triggers) => Physics.Raycast(
        new Ray(raycastDirection.Position, raycastDirection.Forward), out hit, distance,
        triggers ? triggerLayers : traceLayers, triggers);

    public class HandBaseState : State
    {
        public StrongManHand Hand => (StrongManHand)Owner;
    }

    [DefaultState]
    public sealed class Default : HandBaseState
    {
        public override void Update()
        {
            if (VRInput.Instance is not { } input)
                return;

            bool grip = input.ControllerHandTrigger || input.ControllerIndexTrigger;
            Hand.beam.SetActive(grip || input.TouchingController || input.ClickingController);
            if (!grip || !Hand.raycast(out var hit, triggers: false) || hit.Body is not { } body)
                return;

            // The hand cannot carry what carries the hand.
            if (body.Transform.Contains(Hand.Transform))
                return;

            Hand.grabHit = hit;
            Hand.GotoState<Grabbing>();
        }
    }
}
