namespace Zephlor.Pebblo;

/// <summary>Lets things with colliders answer the VR pointer as panels do.</summary>
public sealed class VRPhysicsRaycaster : Raycaster
{
    const int kNoEventMaskSet = -1;
    const int DepthWithoutCamera = 16777215;

    [Designer] Camera? _eventCamera;

    /// <summary>Floors must stay out of it, or the pointer always rests on something and nobody teleports.</summary>
    [Designer] LayerMask m_EventMask = new(kNoEventMaskSet);

    [Designer] public int sortOrder = 20;

    /// <summary>What the pointer cannot see through, such as the floor: a thing behind it takes no press.</summary>
    [Designer] LayerMask hiddenBehind;

    readonly List<RaycastHit> hits = [];

    public override Camera? eventCamera => _eventCamera.OrNull();
    public override int sortOrderPriority => sortOrder;
    public override int depth => eventCamera is { } camera ? (int)camera.Depth : DepthWithoutCamera;

    public LayerMask eventMask
    {
        get => m_EventMask;
        set => m_EventMask = value;
    }

    public LayerMask finalEventMask => eventCamera is { } camera ? camera.CullingMask & m_EventMask : new(kNoEventMaskSet);

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList) =>
        Spherecast(eventData, resultAppendList, 0);

    /// <summary>Appends every hit short of what hides things, nearest first. All carry the nearest one's point and normal.</summary>
    public void Spherecast(PointerEventData eventData, List<RaycastResult> resultAppendList, float radius)
    {
        if (eventCamera is not { } camera || eventData.WorldRay is not { } ray)
            return;

        float length = camera.FarClip - camera.NearClip;
        if (hiddenBehind.Bits != 0 && Physics.SphereCast(ray, radius, out var screen, length, hiddenBehind, triggers: false))
            length = screen.Distance;
        Physics.SphereCastAll(ray, radius, hits, length, finalEventMask);
        foreach (var hit in hits)
            resultAppendList.Add(new()
            {
                SceneObject = hit.Collider.SceneObject,
                Module = this,
                Distance = hit.Distance,
                Index = resultAppendList.Count,
                WorldPosition = hits[0].Point,
                WorldNormal = hits[0].Normal,
            });
    }

    public Vector2 GetScreenPos(Vector3 worldPosition) => eventCamera?.WorldToScreen(worldPosition).AsVector2() ?? default;
}
