namespace Engine;

/// <summary>
/// A plane of graphics, made of the objects below it: in the world, read while looking along its forward, or flat on the screen.
/// </summary>
public sealed class Canvas : UiRect, IBeforeDraw, IDrawable
{
    readonly BatchList batches = new();
    readonly Painter painter;
    bool needsPainting;

    public Canvas() => painter = new(batches);

    /// <summary>Covers the window, whose shape it takes.</summary>
    [Designer] public bool IsFlat { get; set; }

    /// <summary>A flat canvas is scaled so that this much of it is always in the window.</summary>
    [Designer] public Vector2 LeastSize { get; set; } = new(Screen.UsualWidth, Screen.UsualHeight);

    /// <summary>Nothing in the world hides it.</summary>
    [Designer] public bool AlwaysOnTop { get; set; }

    /// <summary>Higher is drawn later.</summary>
    [Designer] public int SortOrder { get; set; }

    /// <summary>The camera through which a screen point aims at a canvas in the world; without one, the main camera.</summary>
    [Designer] public Camera? EventCamera { get; set; }

    internal CanvasContents Contents { get; } = new();

    float PixelsPerUnit => Math.Max(Math.Min(Screen.Width / LeastSize.X, Screen.Height / LeastSize.Y), 1e-3f);
    Camera? Viewer => EventCamera.OrNull() ?? Camera.Main;

    /// <summary>Where a pointer meets the plane of an object on a canvas, in that object's own units.</summary>
    public static Vector2? PointOn(Transform member, PointerEventData pointer) =>
        member.SceneObject.GetInParents<Canvas>() is { } canvas && canvas.Meet(pointer) is var (point, _)
            ? member.ToLocal(canvas.Transform.ToWorld(new(point, 0))).AsVector2()
            : null;

    /// <summary>The pixel at which an object on this canvas is seen.</summary>
    public Vector2 ScreenPointOf(Transform member) => ScreenPointOf(member.Position);

    public Vector2 ScreenPointOf(Vector3 point) => IsFlat
        ? Screen.Size / 2 + Transform.ToLocal(point).AsVector2() * PixelsPerUnit
        : Viewer?.WorldToScreen(point).AsVector2() ?? default;

    /// <summary>
    /// The pixels that a flat canvas covers: each graphic that it laid out last, with its rectangle from the window's bottom
    /// left. Graphics that are wholly see-through cover nothing.
    /// </summary>
    public IEnumerable<(Graphic Graphic, Rect Pixels)> CoveredPixels()
    {
        if (!IsFlat || !IsRunning)
            yield break;

        foreach (var placed in Contents.Placed.ToArray())
        {
            if (placed.Look.Alpha * placed.Graphic.Colour.A <= 0 || !placed.Graphic.IsRunning)
                continue;
            Vector2 a = Vector2.Transform(-placed.Size / 2, placed.Look.ToCanvas), b = Vector2.Transform(placed.Size / 2, placed.Look.ToCanvas);
            var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            if (placed.Look.Clip is { } clip)
                (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
            if (Vector2.LessThanAll(min, max))
                yield return (placed.Graphic, Rect.Between(Screen.Size / 2 + min * PixelsPerUnit, Screen.Size / 2 + max * PixelsPerUnit));
        }
    }

    void IBeforeDraw.OnBeforeDraw()
    {
        if (IsFlat)
            Size = Screen.Size / PixelsPerUnit;
        needsPainting |= Contents.Refresh(this);
    }

    void IDrawable.Submit(DrawList list)
    {
        if (needsPainting)
            Paint();

        if (IsFlat)
        {
            var toPixels = Matrix4x4.CreateScale(PixelsPerUnit) * Matrix4x4.CreateTranslation(new(Screen.Size / 2, 0));
            batches.Submit(list, toPixels, DrawStage.Screen, SortOrder);
            return;
        }
        list.SortAt(Transform.Position);
        batches.Submit(list, Transform.Matrix, AlwaysOnTop ? DrawStage.OnTop : DrawStage.World, SortOrder);
    }

    /// <summary>The point of the canvas's plane under a pointer, and how many metres away it is.</summary>
    internal (Vector2 Point, float Distance)? Meet(PointerEventData pointer)
    {
        if (IsFlat)
            return pointer.WorldRay is null ? ((pointer.ScreenPosition - Screen.Size / 2) / PixelsPerUnit, 0) : null;
        if ((pointer.WorldRay ?? Viewer?.ScreenRay(pointer.ScreenPosition)) is not { } ray)
            return null;

        var normal = Transform.Forward;
        float distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        bool isFlattened = Transform.Scale.X * Transform.Scale.Y == 0;
        return distance is >= 0 and < float.PositiveInfinity && !isFlattened
            ? (Transform.ToLocal(ray.At(distance)).AsVector2(), distance)
            : null;
    }

    protected internal override void OnDestroy() => batches.DestroyMeshes();

    void Paint()
    {
        needsPainting = false;
        batches.Clear();
        foreach (var placed in Contents.Placed)
        {
            painter.Begin(placed.Look);
            placed.Graphic.Paint(painter, placed.Size);
        }
    }
}
