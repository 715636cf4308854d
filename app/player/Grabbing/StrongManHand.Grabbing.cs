/*
 * Holds one body at the end of the hand's ray. OnStateBegin makes it kinematic, hangs it on the
 * pivot and switches its colliders off. Update moves the pivot along the ray or, on release,
 * offers the body to a slot and returns to Default. OnStateEnd then drops the body, or destroys it
 * after a scene change, unless it has left the pivot. The hand's grabHit must hold a body before
 * this state begins.
 */
namespace Zephlor.Pebblo;

public sealed partial class StrongManHand
{
    /// <summary>The object hangs on a pivot under the hand, which follows the ray over the world.</summary>
    public sealed class Grabbing : HandBaseState
    {
        Scene? lastScene;
        RigidBody? grabbed;
        Collider? grabbedCollider;
        float grabbedDepth;
        Transform? grabbedTransform;
        Transform pivot = null!;
        float initialDistance;
        bool useInitialDistance;

        /// <summary>Where the object hangs on the pivot. Whatever else moves it meanwhile is undone.</summary>
        Vector3 heldAt;

        /// <summary>Further colliders, by which the hold ray would reel the object in, or the pointer be caught.</summary>
        List<Collider> otherParts = [];

        public override void OnStateBegin(State? prevState)
        {
            // The pivot is kept between grabs and made anew only if it no longer exists.
            if (!pivot.Exists())
            {
                pivot = new SceneObject("Pivot").Transform;
                pivot.SetParent(Hand.Transform);
            }
            pivot.Position = Hand.grabHit.Point;

            grabbed = Hand.grabHit.Body!;
            grabbed.IsKinematic = true;
            grabbed.UseGravity = false;
            lastScene = Scenes.Active;
            Scenes.Loaded += LetGoOfTheLastScene;

            var grabbable = grabbed.Get<VRGrabbable>();
            // This one collider stands for the whole body when it is measured, offered to a slot
            // or dropped. The body's own comes first, then the first grab point, then whichever
            // the ray hit.
            grabbedCollider = grabbed.Get<Collider>() ?? grabbable?.grabPoints.FirstOrDefault() ?? Hand.grabHit.Collider;
            grabbedDepth = grabbedCollider.Bounds.Extents.Z;
            grabbedCollider.Enabled = false;

            grabbedTransform = grabbed.Transform;
            pivot.Rotation = grabbedTransform.Rotation;
            // The slot has to be found before the parent changes, but is told only once the body
            // has left it.
            var slot = grabbedTransform.Parent?.Get<GrabbableSlot>();
            grabbedTransform.SetParent(pivot);
            slot?.NotifyColliderDetached(grabbedCollider);

            // This turns the pivot with the body on it, so it must come before heldAt is stored.
            // The pull towards the hand is then recorded against the pivot's new rotation.
            ApplyOptions(grabbable);
            grabbedTransform.Position -= Hand.raycastDirection.Forward * grabbedDepth;
            heldAt = grabbedTransform.LocalPosition;
            // Only parts that are still enabled are listed, so those that were off before stay off
            // afterwards. The main collider and the grab points are already off here, and Drop
            // turns them on again.
            otherParts = grabbed.SceneObject.GetAllInChildren<Collider>().FindAll(part => part.Enabled);
            Switch(otherParts, on: false);
            Hand.onGrabbed.Raise();
        }

        public override void Update()
        {
            if (VRInput.Instance is not { } input)
                return;

            // The body may have been destroyed while held. Otherwise the hand lets go when the
            // index trigger is released or the hand trigger is pressed.
            if (!grabbed.Exists())
                Hand.GotoState<Default>();
            else if (input.ControllerHandTrigger || !input.ControllerIndexTrigger)
            {
                // Triggers count here, unlike in FollowTheRay, so a slot can be found by a trigger
                // collider.
                if (Hand.raycast(out var hit, triggers: true))
                    hit.Collider.Get<GrabbableSlot>()?.TryPlaceCollider(grabbedCollider!);
                Hand.GotoState<Default>();
            }
            else
                FollowTheRay();
        }

        public override void OnStateEnd(State nextState)
        {
            Scenes.Loaded -= LetGoOfTheLastScene;
            Switch(otherParts, on: true);
            // A slot accepts the body by giving it a new parent, so a body still on the pivot was
            // not taken.
            if (grabbed.Exists() && grabbedTransform!.Parent == pivot)
            {
                // A body carried out of the scene it was grabbed in is removed instead of being
                // left in the new one.
                if (lastScene == Scenes.Active)
                    Drop(grabbed);
                else
                    grabbed.SceneObject.DestroyNow();
            }
            (grabbedTransform, grabbed, grabbedCollider, otherParts) = (null, null, null, []);
        }

        static void Switch(IEnumerable<Collider>? colliders, bool on)
        {
            foreach (var collider in colliders ?? [])
                collider.Enabled = on;
        }

        void FollowTheRay()
        {
            // LiftOutOf moves the body and not the pivot, so without this reset its shifts would
            // add up from frame to frame.
            grabbedTransform!.LocalPosition = heldAt;
            if (!Hand.raycast(out var hit, triggers: false))
                return;

            var way = hit.Point - Hand.Transform.Position;
            // With a starting distance of 2 and a smaller minimum, a hit 5 away puts the pivot at
            // 2, while a hit 1.5 away puts it on the surface.
            pivot.Position = useInitialDistance && way.Length() > initialDistance
                ? Hand.Transform.Position + way.Normalised() * MathF.Max(Hand.minInitialDistance, initialDistance)
                : hit.Point;
            Dropping.LiftOutOf(hit, grabbed!, grabbedCollider!);
        }

        void LetGoOfTheLastScene(Scene next) => Hand.ResetGrabbing();

        void ApplyOptions(VRGrabbable? grabbable)
        {
            var ray = Hand.raycastDirection;
            if (grabbable is { UseMinGrabDistance: true })
                pivot.Position = ray.Position + ray.Forward * grabbable.MinGrabDistance;
            useInitialDistance = grabbable is { UseInitialGrabDistance: true };
            // Measured after the minimum grab distance may have moved the pivot, so with both
            // options on, that new place sets the limit.
            if (useInitialDistance)
                initialDistance = Vector3.Distance(pivot.Position, Hand.Transform.Position);
            Switch(grabbable?.grabPoints, on: false);
            pivot.Rotation = grabbable is { InvertGrabRotation: true } ? Rotations.LookAlong(-ray.Forward) : ray.Rotation;
        }

        void Drop(RigidBody body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Transform.SetParent(null);
            grabbedCollider!.Enabled = true;
            Switch(body.SceneObject.GetInChildren<VRGrabbable>()?.grabPoints, on: true);

            // A hand that reached through a wall would let go behind it, where the eyes never are.
            var eyes = Camera.Main?.Transform ?? Hand.raycastDirection;
            Dropping.BringWithinSight(body, grabbedCollider, eyes.Position);
        }
    }
}
