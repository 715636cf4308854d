namespace Zephlor.Pebblo;

/// <summary>Something that the ray hand can put an object into.</summary>
public abstract class GrabbableSlot : Component
{
    /// <summary>The hand let go while pointing here. To take the object, give it a new parent; otherwise it drops.</summary>
    public abstract void TryPlaceCollider(Collider collider);

    /// <summary>The hand has taken one of this object's children away.</summary>
    public abstract void NotifyColliderDetached(Collider collider);
}
