using Kits.Colouring;
using Zephlor.Pebblo;
using Zephlor.Pebblo.Items;

namespace Workbench;

public enum Keepsake { Save, Settings, Pictures, Colouring }

/// <summary>
/// Takes a world to the playhouse, and there writes numbered versions of all that the game stores, each by the game's own way.
/// A version can be told from what the game has loaded; 0 is that of an empty data folder.
/// </summary>
public sealed class Keepsakes
{
    const string SettingsKey = "KEEPSAKE_VERSION";
    const int PictureSize = 64;

    /// <summary>Where the colouring gets its dab of paint, in shares of the page from its bottom left.</summary>
    static readonly Vector2 DabAt = new(0.35f, 0.8f);

    readonly Playthrough run;
    readonly Pilot pilot;
    readonly GameState game;
    readonly TextureLoader gallery;
    readonly ColouringCanvas canvas;

    public Keepsakes(Playthrough run)
    {
        Tour.Expect(Arrival.At(run, "Pebblo_Playhouse"));
        run.Step(5);
        (this.run, pilot, game) = (run, new Pilot(run), GameState.Instance!);
        (gallery, canvas) = (Scenes.Find<TextureLoader>()!, Scenes.Find<ColouringCanvas>()!);
    }

    /// <summary>The save counts in stars, and the gallery in pictures.</summary>
    public int VersionOf(Keepsake keepsake) => keepsake switch
    {
        Keepsake.Save => game.GetStars().Count,
        Keepsake.Settings => Settings.GetInt(SettingsKey),
        Keepsake.Pictures => gallery.Textures.Count,
        _ => VersionIn(canvas.Picture),
    };

    /// <summary>Returns the new version once the game has done with the disk.</summary>
    public int WriteNext(Keepsake keepsake)
    {
        int version = VersionOf(keepsake) + 1;
        if (keepsake == Keepsake.Save)
        {
            game.Player.AddItemToInventory(run.World.Content.Load<Star>("items/star").CreateItemInstance());
            game.SaveGame();
        }
        else if (keepsake == Keepsake.Settings)
            Settings.SetInt(SettingsKey, version);
        else if (keepsake == Keepsake.Pictures)
            gallery.SaveTexture(Speckles(version));
        else
            Dab(ColourOf(version));

        run.Step();
        Tour.Expect(keepsake == Keepsake.Pictures || VersionOf(keepsake) == version);
        return version;
    }

    static Colour ColourOf(int version) => new(version % 256 / 255f, version / 256 / 255f, 0);

    static int VersionIn(Texture page)
    {
        var colour = page.GetPixel((int)(DabAt.X * page.Width), (int)(DabAt.Y * page.Height));
        return colour == Colour.White ? 0 : (int)(colour.ToBytes() & 0xffff);
    }

    static Texture Speckles(int seed)
    {
        var picture = new Texture(PictureSize, PictureSize);
        new Random(seed).NextBytes(picture.Pixels);
        return picture;
    }

    void Dab(Colour colour)
    {
        var page = canvas.SceneObject;
        var place = Pilot.Find("/Easel").Transform.ToWorld(new(0, 0, -1.9f));
        if (Vector3.Distance(pilot.Feet, place) > 1)
            pilot.GoTo(place);

        run.World.Content.Load<LineTool>("colouring/brush").Colour = colour;
        var fromMiddle = (DabAt - new Vector2(0.5f)) * UiRect.SizeOf(page);
        pilot.Drag(page, [page.Transform.ToWorld(new(fromMiddle, 0))]);
        canvas.SaveChanges(atOnce: true);
    }
}
