/*
 * Lights as many places as the default bag holds Star items, recounted on the first frame and at
 * every UpdateStars call, so a later change in the bag shows only after another call.
 */
using Zephlor.Pebblo.Items;

namespace Zephlor.Pebblo.UI;

/// <summary>A row of places, one lit for each star in the child's bag.</summary>
public sealed class StarCollectorUI : Component
{
    [Designer] Image[] points = [];
    [Designer] Colour defaultColor = Colour.Black;
    [Designer(Required = true)] ClipPlayer anim = null!;

    public void UpdateStars()
    {
        var bag = Scenes.Find<Player>()?.Template.Inventory.DefaultBag;
        // Without a player the count is 0 and every place takes defaultColor. With 2 stars and 5
        // places, places 0 and 1 turn white; stars beyond the last place are not shown.
        int stars = bag?.GetAllNonconsumableItems().Count(item => item.GetItemTemplate() is Star) ?? 0;
        for (int i = 0; i < points.Length; i++)
            points[i].Colour = i < stars ? Colour.White : defaultColor;
    }

    public void Beat(bool beat) => anim.SetPlaying(beat);

    protected override void OnFirstFrame() => UpdateStars();
}
