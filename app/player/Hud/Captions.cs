namespace Zephlor.Pebblo.UI;

/// <summary>Writes out whatever is being spoken, on a card that is there only while somebody speaks.</summary>
public sealed class Captions : Component
{
    [Designer(Required = true)] SceneObject card = null!;
    [Designer(Required = true)] Text text = null!;

    /// <summary>In canvas units. A longer sentence is shared evenly between two lines.</summary>
    [Designer] float longestLine = 900;

    /// <summary>Whether it serves the scenes that have a narrated stage, or all the others.</summary>
    [Designer] bool forTales;

    /// <summary>
    /// Where the card goes while one of the HUD's windows is open, or while the eyes look up at something in the sky, either of
    /// which it would otherwise cover; none to stay.
    /// </summary>
    [Designer] Alignment? underWindows;

    /// <summary>How far above level the eyes look, in degrees, before the card gives way to what they look at.</summary>
    [Designer] float lookingUp = 8;

    Alignment? anchor;
    PlayerUI? hud;

    static bool IsTaleStaged
    {
        get
        {
            foreach (var _ in World.Running<NarratedStage>())
                return true;
            return false;
        }
    }

    bool IsLookingUp => Camera.Main?.Transform.Forward.Y > MathF.Sin(lookingUp * Maths.DegreesToRadians);

    protected override void OnFirstFrame()
    {
        anchor = card.Get<UiRect>()?.Anchor;
        hud = Player.Current?.SceneObject.GetInChildren<PlayerUI>();
    }

    protected override void OnLateFrame()
    {
        string? words = forTales == IsTaleStaged ? Sound.SpokenWords : null;
        card.SetActive(words is not null);
        if (underWindows is not null && card.Get<UiRect>() is { } place)
            place.Anchor = hud.OrNull()?.HasOpenWindow == true || IsLookingUp ? underWindows : anchor;
        if (words is null || words == text.Value || text.Get<UiRect>() is not { } room)
            return;

        text.Value = words;
        float width = text.WidthOf(words);
        float line = width <= longestLine ? width + text.Size : width / 2 + 4 * text.Size;
        room.Size = room.Size with { X = Math.Min(line, longestLine + text.Size) };
    }
}
