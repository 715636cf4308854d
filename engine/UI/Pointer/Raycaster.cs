namespace Engine;

/// <summary>Finds what lies under a pointer. Every running raycaster is asked, and their results are merged.</summary>
public abstract class Raycaster : Component
{
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera that stands for the pointer's view, if there is one.</summary>
    public abstract Camera? eventCamera { get; }

    /// <summary>Decides between results at the same distance; higher wins.</summary>
    public virtual int sortOrderPriority => 0;

    /// <summary>The place of the event camera in the drawing order.</summary>
    public virtual int depth => eventCamera.Exists() ? (int)eventCamera.Depth : 0;

    /// <summary>Above 0 for things that are drawn over the world, however far away they are.</summary>
    internal virtual int Overlap => 0;
}
