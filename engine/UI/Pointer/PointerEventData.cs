namespace Engine;

/// <summary>Where a pointer aims and what it is doing. An input module keeps one and reuses it from frame to frame.</summary>
public sealed class PointerEventData
{
    /// <summary>The ray of a pointer that aims through the world; null for one that lies on the screen.</summary>
    public Ray? WorldRay { get; set; }

    /// <summary>In pixels from the bottom left; it counts only without a <see cref="WorldRay"/>.</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>Notches of the wheel in this frame; up is positive.</summary>
    public float Scroll { get; set; }

    /// <summary>The foremost thing under the pointer; its object is null when there is none.</summary>
    public RaycastResult CurrentRaycast { get; set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer and its parents, innermost first.</summary>
    internal List<SceneObject> Hovered { get; } = [];

    internal SceneObject? PressTarget { get; set; }
    internal SceneObject? ClickTarget { get; set; }
    internal SceneObject? DragTarget { get; set; }
    internal Vector3 PressDirection { get; set; }
    internal Vector2 PressPosition { get; set; }
}
