namespace Zephlor.Pebblo;

/// <summary>The magic staff: while any button is held, it beams whatever it points at, however far away.</summary>
public sealed class Staff : StateMachine
{
    [Designer(Required = true)] SceneObject beam = null!;

    /// <summary>Where the ray starts and points; without one, this object.</summary>
    [Designer] Transform? raycastDirection;

    /// <summary>Neither this nor <see cref="minInitialDistance"/> limits the beam.</summary>
    [Designer] public float raycastDistance = 5;

    [Designer] public float minInitialDistance = 1;
    [Designer] LayerMask traceLayers;
    [Designer(Required = true)] LayerMask triggerLayers;

    IBeamTarget? _target;

    public bool raycast(out RaycastHit hit, float distance, bool triggers)
    {
        var from = raycastDirection ?? Transform;
        var layers = triggers ? triggerLayers : traceLayers;
        return Physics.Raycast(new Ray(from.Position, from.Forward), out hit, distance, layers, triggers);
    }

    protected override void OnFrame() => CurrentState.Update();

    public class StaffBaseState : State
    {
        public Staff Staff => (Staff)Owner;
    }

    [DefaultState]
    public sealed class Default : StaffBaseState
    {
        public override void Update()
        {
            if (VRInput.Instance is not { } input)
                return;

            bool on = input.ControllerHandTrigger || input.ControllerIndexTrigger
                || input.TouchingController || input.ClickingController;
            Staff.beam.SetActive(on);
            var struck = on && Staff.raycast(out var hit, Physics.Unlimited, triggers: true) ? hit.Collider : null;
            Beaming.Move(ref Staff._target, struck?.Get<IBeamTarget>());
        }
    }
}
