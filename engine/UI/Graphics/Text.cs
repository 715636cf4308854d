/*
 * Draws a string through the shared Typesetter, which works in ems, so widths are divided by the
 * letter size going in and extents multiplied by it coming out. Arrange may set the rectangle's
 * height from the words; otherwise Paint may shrink the words to suit the rectangle.
 */
namespace Engine;

/// <summary>Words in a rectangle.</summary>
public sealed class Text : Graphic, IArranges
{
    /// <summary>
    /// Shrinking ends after at most 20 steps, as 0.94 to the 20th is about 0.29: size 32 stops near
    /// 9.3.
    /// </summary>
    const float SmallestShare = 0.3f, ShrinkStep = 0.94f;

    /// <summary>Makes the object's own rectangle as high as the words.</summary>
    [Designer] bool setsHeight;

    (int Revision, float Width)? measuredFor;

    [Designer] public string Value { get; set => Change(ref field, value ?? ""); } = "";
    [Designer] public float Size { get; set => Change(ref field, value); } = 32;
    [Designer] public Alignment Align { get; set => Change(ref field, value); } = Alignment.Centre;
    [Designer] public bool Wraps { get; set => Change(ref field, value); } = true;
    [Designer] public bool ShrinksToFit { get; set => Change(ref field, value); } = true;

    /// <summary>Whether <c>&lt;color=#rrggbb&gt;</c> tags colour the words.</summary>
    [Designer] public bool Markup { get; set => Change(ref field, value); } = true;

    /// <summary>In canvas units, up to an eighth of the size.</summary>
    [Designer] public float Outline { get; set => Change(ref field, value); }

    [Designer] public Colour OutlineColour { get; set => Change(ref field, value); } = Colour.Black;

    /// <summary>The width of plain characters on one line.</summary>
    public float WidthOf(ReadOnlySpan<char> characters) => Font.WidthOf(characters) * Size;

    void IArranges.Arrange(Vector2 size)
    {
        // Setting the height changes neither the revision nor the width, so the words aren't
        // measured again until one of those does.
        if (!setsHeight || measuredFor == (Revision, size.X))
            return;

        measuredFor = (Revision, size.X);
        Get<UiRect>()?.Size = size with { Y = Typeset(size.X, Size).Extent.Y * Size };
    }

    internal override void Paint(Painter painter, Vector2 size)
    {
        float fitted = Size;
        var words = Typeset(size.X, fitted);
        // Smaller letters leave more room in ems, so the lines are broken anew at each step; the
        // letters themselves needn't be read again.
        while (ShrinksToFit && !setsHeight && fitted > Size * SmallestShare && !words.FitsIn(size / fitted))
            words.BreakLines(WrapWidth(size.X, fitted *= ShrinkStep));

        var area = Rect.Around(Vector2.Zero, size);
        // Painted first, to lie under the letters. Dividing by Size, not fitted, makes the outline
        // shrink with them: 4 at size 32 is 0.125 em, or 2 units once fitted is 16.
        if (Outline > 0)
            words.Paint(painter, area, Align, fitted, OutlineColour with { A = OutlineColour.A * Colour.A }, Outline / Size);
        words.Paint(painter, area, Align, fitted, Colour);
    }

    Typesetter Typeset(float width, float size) => Typesetter.Set(Value, Markup, WrapWidth(width, size));

    /// <summary>
    /// With an infinite width only newlines break a line.
    /// </summary>
    float WrapWidth(float width, float size) => Wraps ? width / size : float.PositiveInfinity;
}
