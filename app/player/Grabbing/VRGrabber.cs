namespace Zephlor.Pebblo;

/// <summary>
/// A hand that takes the nearest thing it touches when a trigger is pressed, and throws it on letting go. It needs a kinematic
/// body, and sits at the zero local pose under a holder that moves: any other pose is added again in every step.
/// </summary>
public sealed class VRGrabber : Component
{
    [Designer(Required = true)] VRInput vrInput = null!;
    [Designer] HandControllerType type;
    [Designer] public float grabBegin = 0.55f;
    [Designer] public float grabEnd = 0.35f;
    [Designer] bool m_parentHeldObject;
    [Designer(Required = true)] Transform m_gripTransform = null!;
    [Designer(Required = true)] Collider[] m_grabVolumes = [];
    [Designer] Transform? m_parentTransform;

    /// <summary>How many colliders of each object touch the grab volumes.</summary>
    readonly Dictionary<VRGrabbable, int> m_grabCandidates = [];

    bool m_grabVolumeEnabled = true;
    Vector3 m_lastPos, m_anchorOffsetPosition, m_grabbedObjectPosOff;
    Quaternion m_lastRot, m_anchorOffsetRotation, m_grabbedObjectRotOff;
    float m_prevFlex;
    VRGrabbable? m_grabbedObj;
    Scene? grabbedIn;

    public VRGrabbable? grabbedObject => m_grabbedObj;

    public void ForceRelease(VRGrabbable grabbable)
    {
        if (grabbable == m_grabbedObj)
            GrabEnd();
    }

    /// <summary>Another hand has taken the object. This one stays closed until its own trigger is let go.</summary>
    public void OffhandGrabbed(VRGrabbable grabbable)
    {
        if (grabbable == m_grabbedObj)
            Release(Vector3.Zero, Vector3.Zero);
    }

    protected override void OnCreate() =>
        (m_anchorOffsetPosition, m_anchorOffsetRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void OnEnable() => GrabVolumeEnable(true);

    protected override void OnFirstFrame()
    {
        (m_lastPos, m_lastRot) = (Transform.Position, Transform.Rotation);
        m_parentTransform ??= Transform.Parent ?? new SceneObject("Hand anchor").Transform;
    }

    protected override void OnPhysicsStep()
    {
        var destPos = m_parentTransform!.ToWorld(m_anchorOffsetPosition + Transform.LocalPosition);
        var destRot = m_parentTransform.Rotation * Transform.LocalRotation * m_anchorOffsetRotation;

        // Moving a hand to where it is would add up rounding errors, step after step.
        if (Vector3.Distance(destPos, Transform.Position) > 1e-4f || destRot.AngleTo(Transform.Rotation) > 0.01f)
            Get<RigidBody>()?.MoveTo(destPos, destRot);
        if (!m_parentHeldObject)
            MoveGrabbedObject(destPos, destRot, forceTeleport: false);
        (m_lastPos, m_lastRot) = (Transform.Position, Transform.Rotation);

        float prevFlex = m_prevFlex;
        m_prevFlex = vrInput.ControllerIndexTrigger || vrInput.ControllerHandTrigger ? 1 : 0;
        if (m_prevFlex >= grabBegin && prevFlex < grabBegin)
            GrabBegin();
        else if (m_prevFlex <= grabEnd && prevFlex > grabEnd)
            GrabEnd();
    }

    // The hand moves in every frame, and what it holds must not stutter behind it.
    protected override void OnLateFrame()
    {
        if (m_grabbedObj is not null && grabbedIn != Scenes.Active)
            GrabEnd();
        else if (!m_parentHeldObject)
            MoveGrabbedObject(Transform.Position, Transform.Rotation, forceTeleport: false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetInParents<VRGrabbable>() is { } grabbable)
            m_grabCandidates[grabbable] = m_grabCandidates.GetValueOrDefault(grabbable) + 1;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetInParents<VRGrabbable>() is not { } grabbable)
            return;

        if (m_grabCandidates.GetValueOrDefault(grabbable) > 1)
            m_grabCandidates[grabbable]--;
        else
            m_grabCandidates.Remove(grabbable);
    }

    // A hand that is put away or destroyed lets go, and counts afresh when it is back.
    protected override void OnDisable()
    {
        GrabEnd();
        GrabVolumeEnable(false);
    }

    void GrabVolumeEnable(bool enabled)
    {
        if (enabled == m_grabVolumeEnabled)
            return;

        m_grabVolumeEnabled = enabled;
        foreach (var volume in m_grabVolumes)
            volume.Enabled = enabled;
        if (!enabled)
            m_grabCandidates.Clear();
    }

    (VRGrabbable Grabbable, Collider Point)? NearestGrabPoint()
    {
        (VRGrabbable, Collider)? nearest = null;
        float least = float.MaxValue;
        var grip = m_gripTransform.Position;
        foreach (var grabbable in m_grabCandidates.Keys)
        {
            if (!grabbable.Exists() || (grabbable.isGrabbed && !grabbable.allowOffhandGrab))
                continue;

            foreach (var point in grabbable.grabPoints)
                if (Vector3.DistanceSquared(grip, point.Bounds.ClosestPoint(grip)) is var distance && distance < least)
                    (nearest, least) = ((grabbable, point), distance);
        }
        return nearest;
    }

    void GrabBegin()
    {
        var nearest = NearestGrabPoint();
        GrabVolumeEnable(false);
        if (nearest is not var (grabbable, grabPoint))
            return;

        grabbable.grabbedBy?.OffhandGrabbed(grabbable);
        (m_grabbedObj, grabbedIn) = (grabbable, Scenes.Active);
        grabbable.GrabBegin(this, grabPoint);
        (m_lastPos, m_lastRot) = (Transform.Position, Transform.Rotation);

        var mirror = new Vector3(type == HandControllerType.Left ? -1 : 1, 1, 1);
        m_grabbedObjectPosOff = grabbable.snapPosition
            ? m_gripTransform.LocalPosition + (grabbable.snapOffset?.Position * mirror ?? Vector3.Zero)
            : m_lastRot.Inverted().Rotate(grabbable.Transform.Position - m_lastPos);
        m_grabbedObjectRotOff = grabbable.snapOrientation
            ? (grabbable.snapOffset?.Rotation ?? Quaternion.Identity) * m_gripTransform.LocalRotation
            : m_lastRot.Inverted() * grabbable.Transform.Rotation;

        MoveGrabbedObject(m_lastPos, m_lastRot, forceTeleport: true);
        if (m_parentHeldObject)
            grabbable.Transform.SetParent(Transform);
    }

    void MoveGrabbedObject(Vector3 pos, Quaternion rot, bool forceTeleport)
    {
        if (m_grabbedObj?.grabbedRigidbody is not { } body)
            return;

        var (position, rotation) = (pos + rot.Rotate(m_grabbedObjectPosOff), rot * m_grabbedObjectRotOff);
        if (forceTeleport)
            body.Transform.SetPose(position, rotation);
        else
            body.MoveTo(position, rotation);
    }

    void GrabEnd()
    {
        if (m_grabbedObj is not null)
        {
            if (m_grabbedObj is { grabbedRigidbody: { } body, grabPoints: [var part, ..] } && Camera.Main is { } eyes)
                Dropping.BringWithinSight(body, part, eyes.Transform.Position);

            var (linear, angular) = type == HandControllerType.Right
                ? (vrInput.RightControllerLocalVelocity, vrInput.RightControllerLocalAngularVelocity)
                : (vrInput.LeftControllerLocalVelocity, vrInput.LeftControllerLocalAngularVelocity);

            // It is the holder that turns with the controller, so the hand's own local rotation does not tell how far.
            var turn = type == HandControllerType.Right
                ? vrInput.RightControllerLocalRotation
                : vrInput.LeftControllerLocalRotation;
            var trackingSpace = Transform.Rotation * (turn * m_anchorOffsetRotation).Inverted();
            Release(trackingSpace.Rotate(linear), trackingSpace.Rotate(angular));
        }
        GrabVolumeEnable(true);
    }

    void Release(Vector3 linearVelocity, Vector3 angularVelocity)
    {
        var held = m_grabbedObj!;
        m_grabbedObj = null;
        held.GrabEnd(linearVelocity, angularVelocity);
        if (!m_parentHeldObject)
            return;

        held.Transform.SetParent(null);
        if (grabbedIn != Scenes.Active)
            held.SceneObject.DestroyNow();
    }
}
