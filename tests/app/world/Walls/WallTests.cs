/*
 * Checks how walls are picked, decorated, and restored from Settings. The constructor plays a room
 * with three walls of the group Walls and one of another group, and the tests work through a
 * WallTextureChanger or by writing settings directly. Playing the room again stands for a later
 * visit, and Papered and Look read the result from the materials.
 */
using Zephlor.Pebblo.Playhouse;

namespace Tests;

public sealed class WallTests : IDisposable
{
    static readonly string Room = string.Join('\n',
        Wall("North", "N"), Wall("South", "S"), Wall("Nameless", "''"), Wall("Floor", "F", "Floor"),
        "- components: [WallTextureChanger: { group: Walls, wallpaperDatabase: items/database }]");

    readonly TestWorld world = new(Room);

    public void Dispose() => world.Dispose();

    [Fact]
    public void OnlyPickedWallsOfTheGroupAreDecoratedAndThoseWithAnIdRemember()
    {
        var (changer, dots) = (world.Get<WallTextureChanger>(), world.Load<WallpaperItem>("items/wallpapers/dots"));
        changer.SetWallPickingMode(true);
        // Floor belongs to another group, and South is toggled twice and so ends up unpicked;
        // North and Nameless remain.
        foreach (string name in (string[])["North", "Nameless", "Floor", "South", "South"])
            world.Get<Wallpaper>(name).ToggleSelected();
        Assert.Equal(1, Look("North").GetVector("_Blinking").X);
        changer.SetWallpaper(dots);
        changer.ApplyColor(new(1, 0.5f, 0));
        changer.SetWallPickingMode(false);
        // Picking is over, so this blue must reach no wall; the stored colour and the one restored
        // below are still the earlier orange.
        changer.ApplyColor(Colour.Blue);

        Assert.Equal(["North", "Nameless"], Papered());
        Assert.Equal(0, Look("North").GetVector("_Blinking").X);
        Assert.False(world.Get<Collider>("North").Enabled);
        Assert.Equal(dots.Id, Settings.GetInt("WALL_N"));
        Assert.Equal("""{"r":1,"g":0.5,"b":0,"a":1}""", Settings.GetString("WALL_COLOR_N"));
        // Nameless is papered for now but stores nothing, not even under the bare prefix, so the
        // replay brings back North alone.
        Assert.False(Settings.Has("WALL_") || Settings.Has("WALL_S"));

        world.Play(Room);
        Assert.Equal(["North"], Papered());
        Assert.Equal(new(1, 0.5f, 0), Look("North").GetColour("_Color2"));
    }

    [Fact]
    public void ABadWallpaperOrColourDoesNotKeepTheOtherFromComingBack()
    {
        // North gets a wallpaper number that is not found beside a good colour, South a good
        // number beside a colour that cannot be read. Each good half must survive its bad partner.
        Settings.SetInt("WALL_N", 2);
        Settings.SetString("WALL_COLOR_N", """{"r":0,"g":0,"b":1,"a":1}""");
        Settings.SetInt("WALL_S", 101);
        Settings.SetString("WALL_COLOR_S", "blue");
        // The constructor has already played the room without these settings, so it has to be
        // played again to read them.
        world.Play(Room);

        world.ExpectLogged(LogLevel.Error, "No wall item found");
        world.ExpectLogged(LogLevel.Error, "Wall color error");
        Assert.Equal(["South"], Papered());
        Assert.Equal((Colour.Blue, Colour.White), (Look("North").GetColour("_Color2"), Look("South").GetColour("_Color2")));
    }

    static string Wall(string name, string id, string group = "Walls") => $$"""
        - name: {{name}}
          components:
            - BoxCollider
            - MeshRenderer: { mesh: models/stump }
            - Wallpaper: { id: {{id}}, group: {{group}}, wallCollider: . }
        """;

    /// <summary>
    /// A wall without wallpaper has no main texture, which is what tells the two kinds apart.
    /// </summary>
    static IEnumerable<string> Papered() => Scenes.FindAll<Renderer>()
        .Where(wall => wall.SharedMaterial.MainTexture is not null)
        .Select(wall => wall.SceneObject.Name);

    Material Look(string wall) => world.Get<Renderer>(wall).SharedMaterial;
}
