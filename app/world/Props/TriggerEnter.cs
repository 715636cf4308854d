/// <summary>Hangs still until something bumps into it, and then falls.</summary>
public sealed class TriggerEnter : Component
{
    RigidBody? _rigidBody;

    protected override void OnCreate() => _rigidBody = Get<RigidBody>();

    protected override void OnCollisionEnter(Collision collision) => _rigidBody?.IsKinematic = false;
}
