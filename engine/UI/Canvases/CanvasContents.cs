/*
 * Walks the objects of a canvas twice in each Refresh: Arrange settles sizes and places, then
 * Collect, which reads them, records each running graphic with its inherited Look. The new list is
 * compared with the last one, so that the canvas rebuilds its batches only after a difference.
 * Painting reads the list forwards, the pointer search backwards.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Lays out the objects of one canvas and lists their graphics in drawing order.</summary>
sealed class CanvasContents
{
    List<Placement> placed = [], before = [];

    /// <summary>
    /// A view of the list's own storage. Refresh swaps and refills the two lists, so take it afresh
    /// after each one.
    /// </summary>
    public ReadOnlySpan<Placement> Placed => CollectionsMarshal.AsSpan(placed);

    /// <summary>Returns whether anything would be painted differently from the last time.</summary>
    public bool Refresh(Canvas canvas)
    {
        (placed, before) = (before, placed);
        placed.Clear();
        var look = Look.Plain;
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
            look = look.Within(above.Get<CanvasGroup>());

        Arrange(canvas.SceneObject, canvas.Size);
        Collect(canvas.SceneObject, canvas.Size, look, null);
        // Equality covers graphic, Revision, size, look and order, so a graphic that would paint
        // differently in the same place must show it by its Revision.
        return !Placed.SequenceEqual(CollectionsMarshal.AsSpan(before));
    }

    static void Arrange(SceneObject thing, Vector2 size)
    {
        var children = thing.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (IsMember(children[i].SceneObject, out var rect))
            {
                rect?.StretchIn(size);
                Arrange(children[i].SceneObject, rect?.Size ?? size);
                rect?.AnchorIn(size);
            }

        // After the children, so that an arranger such as ScrollView sees settled sizes and its
        // PlaceAt follows their AnchorIn.
        for (int i = 0; i < thing.Components.Count; i++)
            if (thing.Components[i] is { IsRunning: true } and IArranges arranger)
                arranger.Arrange(size);
    }

    /// <summary>A canvas within a canvas looks after itself.</summary>
    static bool IsMember(SceneObject child, out UiRect? rect)
    {
        rect = child.IsActive ? child.Get<UiRect>() : null;
        return child.IsActive && rect is not Canvas;
    }

    void Collect(SceneObject thing, Vector2 size, Look look, Control? control)
    {
        look = look.Within(thing.Get<CanvasGroup>());
        if (thing.Get<Control>() is { IsRunning: true } own)
            (control, look) = (own, look with { Grey = own.IsInteractable ? 0 : own.GreyWhenOff, Glow = own.Glow });
        // Growing can be a part further down, as a slider's handle is, so the control is handed on
        // through the recursion.
        if (control?.Growing == thing.Transform)
            look = look.Under(Matrix3x2.CreateScale(control.Growth));

        bool clips = false;
        for (int i = 0; i < thing.Components.Count; i++)
            if (thing.Components[i] is Graphic { IsRunning: true } graphic)
                placed.Add(new(graphic, graphic.Revision, size, look));
            else
                clips |= thing.Components[i] is IClips;
        // After the loop, so the object's own graphics keep the outer clip and its children are
        // cut to its size.
        if (clips)
            look = look.ClippedTo(size);

        var children = thing.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (IsMember(children[i].SceneObject, out var rect))
                Collect(children[i].SceneObject, rect?.Size ?? size, look.Under(Flattened(children[i])), control);
    }

    /// <summary>From the local pose, so that a canvas that only moves about stays as it was painted.</summary>
    static Matrix3x2 Flattened(Transform child)
    {
        // Depth is dropped: at scale 1, a child turned 60° about its vertical axis has right.X =
        // 0.5 and looks half as wide.
        var right = child.LocalRotation.Rotate(Vector3.Right) * child.LocalScale.X;
        var up = child.LocalRotation.Rotate(Vector3.Up) * child.LocalScale.Y;
        return new(right.X, right.Y, up.X, up.Y, child.LocalPosition.X, child.LocalPosition.Y);
    }
}

/// <summary>A graphic as it stands on its canvas.</summary>
readonly record struct Placement(Graphic Graphic, int Revision, Vector2 Size, Look Look)
{
    /// <summary>
    /// Without a clip the test gives null, which passes; a look scaled to zero cannot be inverted
    /// and stops nothing.
    /// </summary>
    public bool Stops(Vector2 canvasPoint) =>
        Look.BlocksRaycasts && Graphic is { RaycastTarget: true, IsRunning: true }
        && Look.Clip?.Contains(canvasPoint) != false
        && Matrix3x2.Invert(Look.ToCanvas, out var toLocal)
        && Rect.Around(Vector2.Zero, Size).Contains(Vector2.Transform(canvasPoint, toLocal));
}
