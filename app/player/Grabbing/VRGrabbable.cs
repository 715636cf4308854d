namespace Zephlor.Pebblo;

/// <summary>Says how a body is held, by a near hand or by the ray hand.</summary>
public class VRGrabbable : Component
{
    [Designer] bool m_allowOffhandGrab = true;
    [Designer] bool m_snapPosition;
    [Designer] bool m_snapOrientation;
    [Designer] bool invertGrabRotation;
    [Designer] bool useInitialGrabDistance = true;
    [Designer] Transform? m_snapOffset;
    [Designer] Collider[] m_grabPoints = [];
    [Designer] public bool UseMinGrabDistance;
    [Designer] float minGrabDistance = 5;

    bool m_grabbedKinematic;
    Collider? m_grabbedCollider;
    VRGrabber? m_grabbedBy;

    public bool allowOffhandGrab => m_allowOffhandGrab;
    public bool isGrabbed => m_grabbedBy.Exists();
    public bool snapPosition => m_snapPosition;
    public bool snapOrientation => m_snapOrientation;
    public Transform? snapOffset => m_snapOffset.OrNull();
    public VRGrabber? grabbedBy => m_grabbedBy.OrNull();
    public Transform? grabbedTransform => m_grabbedCollider?.Transform;
    public RigidBody? grabbedRigidbody => m_grabbedCollider?.Body;
    public Collider[] grabPoints => m_grabPoints;
    public float MinGrabDistance => minGrabDistance;
    public bool InvertGrabRotation => invertGrabRotation;
    public bool UseInitialGrabDistance => useInitialGrabDistance;

    public virtual void GrabBegin(VRGrabber hand, Collider grabPoint)
    {
        m_grabbedCollider = grabPoint;
        m_grabbedBy = hand;
        Get<RigidBody>()?.IsKinematic = true;
    }

    public virtual void GrabEnd(Vector3 linearVelocity, Vector3 angularVelocity)
    {
        if (Get<RigidBody>() is { } body)
        {
            body.IsKinematic = m_grabbedKinematic;
            body.Velocity = linearVelocity;
            body.AngularVelocity = angularVelocity;
        }
        m_grabbedCollider = null;
        m_grabbedBy = null;
    }

    protected override void OnCreate()
    {
        if (m_grabPoints.Length == 0)
            m_grabPoints = [Get<Collider>() ?? throw new InvalidOperationException(
                "Grabbables cannot have zero grab points and no collider -- please add a grab point or collider.")];
    }

    protected override void OnFirstFrame() => m_grabbedKinematic = Get<RigidBody>()?.IsKinematic == true;

    protected override void OnDestroy() => grabbedBy?.ForceRelease(this);
}
