using Jitter2.Dynamics.Constraints;

namespace Engine;

/// <summary>Hangs this object's body on another one, as a limb on a rag doll. The two do not bump into each other.</summary>
public sealed class BallJoint : Component
{
    /// <summary>How far the limb's up axis may swing from where it starts.</summary>
    const float SwingDegrees = 60;

    [Designer(Required = true)] RigidBody connectedTo = null!;
    [Designer] Vector3 anchor;

    BallSocket? socket;
    ConeLimit? cone;

    protected internal override void OnPhysicsStep()
    {
        // The solver drops a joint with either of its bodies; it is made again once both are back.
        if (socket is { IsValid: true } || Get<RigidBody>()?.Motion is not { } limb || connectedTo.Motion is not { } trunk)
            return;

        var physics = World.Service<PhysicsService>();
        physics.CatchUp();
        socket = physics.Solver.CreateConstraint<BallSocket>(trunk.Solved, limb.Solved);
        socket.Initialize(Transform.ToWorld(anchor));
        cone = physics.Solver.CreateConstraint<ConeLimit>(trunk.Solved, limb.Solved);
        cone.Initialize(Transform.Up, AngularLimit.FromDegree(0, SwingDegrees));
        limb.JoinedTo = trunk;
    }

    protected internal override void OnDisable()
    {
        if (socket is not { IsValid: true })
            return;

        var solver = World.Service<PhysicsService>().Solver;
        solver.Remove(socket);
        solver.Remove(cone!);
        Get<RigidBody>()?.Motion?.JoinedTo = null;
        Get<RigidBody>()?.WakeUp();
    }
}
