namespace Engine;

/// <summary>A tinted picture or, without one, a rounded card.</summary>
public sealed class Image : Graphic
{
    static readonly Colour ShadowColour = new(0.14f, 0.1f, 0.28f, 0.35f);

    static readonly Colour LipShade = new(0.8f, 0.72f, 0.76f);

    [Designer] public Texture? Sprite { get; set => Change(ref field, value); }
    [Designer] public bool KeepAspect { get; set => Change(ref field, value); } = true;
    [Designer] public FillShape Fill { get; set => Change(ref field, value); }

    /// <summary>How much is shown, from 0 to 1.</summary>
    [Designer] public float FillAmount { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The radius of the card's corners; half the height or more gives a pill or a disc.</summary>
    [Designer] public float Corner { get; set => Change(ref field, value); }

    [Designer] public float Border { get; set => Change(ref field, value); }
    [Designer] public Colour BorderColour { get; set => Change(ref field, value); } = Colour.White;

    /// <summary>The height of a darker lower edge, which makes the card look thick.</summary>
    [Designer] public float Lip { get; set => Change(ref field, value); }

    /// <summary>How far the card's soft shadow reaches.</summary>
    [Designer] public float Shadow { get; set => Change(ref field, value); }

    internal override void Paint(Painter painter, Vector2 size)
    {
        var area = Rect.Around(Vector2.Zero, size);
        painter.ShowOnly(Fill, FillAmount, area);
        if (Sprite.Exists())
            painter.Picture(Sprite, KeepAspect ? Painter.Fitted(Sprite, area) : area, Colour);
        else
            PaintCard(painter, area);
    }

    void PaintCard(Painter painter, Rect area)
    {
        float corner = Math.Min(Math.Max(Corner, Border), Math.Min(area.Width, area.Height) / 2);
        // Through a see-through face the lip and the shadow would show, and darken it.
        if (Colour.A >= 1)
            PaintUnderside(painter, area, corner);
        painter.Card(area.Grown(-Border / 2), corner - Border / 2, Colour);
        if (Border > 0)
            painter.Card(area, corner, BorderColour, rim: Border, hollow: true);
    }

    void PaintUnderside(Painter painter, Rect area, float corner)
    {
        // What the face hides anyway is left out: large cards would otherwise be filled three times.
        bool isSolid = painter.Look.Alpha >= 1;
        if (Shadow > 0)
        {
            float drop = Lip + Shadow / 2;
            painter.Card((area with { Y = area.Y - drop }).Grown(Shadow), corner + Shadow, ShadowColour,
                blur: 2 * Shadow, hollow: isSolid && drop <= corner);
        }
        if (Lip > 0)
            painter.Card(area with { Y = area.Y - Lip }, corner, Colour * LipShade, hollow: isSolid && Lip <= corner);
    }
}

/// <summary>The way in which an image fills: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillShape { Horizontal, Vertical, Radial }
