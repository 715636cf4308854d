namespace Zephlor.Pebblo;

/// <summary>The magic staff: while any button is held, it beams whatever it points at, however far away.</summary>
public sealed class Staff : StateMachine, IBeamTool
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

    public bool raycast(out RaycastHit hit, float distance, bool triggers) =>
        Beaming.Cast(raycastDirection ?? Transform, out hit, distance, triggers ? triggerLayers : traceLayers, triggers);

    protected override void OnFrame() => CurrentState.Update();

    public class StaffBaseState : State
    {
        public Staff Staff => (Staff)Owner;
    }

    [DefaultState]
    public sealed class Default : StaffBaseState
    {
        public override void Update() => Staff._target = Beaming.Step(Staff, Staff.beam, Staff._target);
    }
}
