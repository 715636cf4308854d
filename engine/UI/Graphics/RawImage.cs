namespace Engine;

/// <summary>A texture that is made while the game runs, such as a photo. Without one it shows nothing.</summary>
public sealed class RawImage : Graphic
{
    [Designer] public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>Draws the picture in place of the canvas's own material.</summary>
    [Designer] public Material? Material { get; set => Change(ref field, value); }

    internal override int Revision => HashCode.Combine(base.Revision, Texture.Exists());

    internal override void Paint(Painter painter, Vector2 size)
    {
        var area = Rect.Around(Vector2.Zero, size);
        if (Texture.Exists())
            painter.Picture(Texture, Painter.Fitted(Texture, area), Colour, Material.OrNull());
    }
}
