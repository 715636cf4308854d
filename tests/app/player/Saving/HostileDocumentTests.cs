using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zephlor.Pebblo;

namespace Tests;

/// <summary>
/// Documents that no version of the game wrote, each put in the place of every document that the game keeps. The game must
/// reach its menu with the progress of a sound save or backup, set the document aside or leave it, and lose nothing else.
/// </summary>
public sealed class HostileDocumentTests
{
    public enum Place { Save, Backup, Settings, StoredValues }

    const string Sound = """{"currentLevel":2,"maxLevel":2}""", Older = """{"currentLevel":1,"maxLevel":1}""";
    const string Table = "PICTURE_MANAGER_DATA";

    /// <summary>The keys of every stored text in the menu below, the hostile one of each kind first.</summary>
    static readonly string[] StoredKeys = ["SAVEDTRANSFORM_Toy", "WALL_COLOR_A", Table, "AD_INFO_here"];

    /// <summary>A room with each thing that keeps a text among the settings, and a sound one beside each of two.</summary>
    const string Menu = $$"""
        - { name: Start, components: [PlayerStart] }
        - { name: Toy, position: [1, 0, 1], components: [SavingTransform] }
        - { name: Other, position: [2, 0, 1], components: [SavingTransform] }
        - { name: A, components: [BoxCollider, MeshRenderer: { mesh: models/stump }, Wallpaper: { id: A, group: W, wallCollider: . }] }
        - { name: B, components: [BoxCollider, MeshRenderer: { mesh: models/stump }, Wallpaper: { id: B, group: W, wallCollider: . }] }
        - { components: [WallTextureChanger: { group: W, wallpaperDatabase: items/database }] }
        - name: Gallery
          components:
            - TextureLoader
            - MeshRenderer: { mesh: models/stump, material: { texture: pictures/icons/star } }
            - PictureFrame: { id: Big, myRenderer: . }
            - PictureFrameManager: { loader: ., frames: [.] }
        - { components: [ShowAds: { guid: here }] }
        """;

    /// <summary>What the game may say about such a document: that it is damaged, never that it failed.</summary>
    static readonly string[] Complaints =
        ["is damaged and was set aside", "Going on from", "failed to parse json", "Wall color error"];

    public static TheoryData<string, Place> Cases()
    {
        var cases = new TheoryData<string, Place>();
        foreach (string document in Documents.Keys)
            foreach (var place in Enum.GetValues<Place>())
                cases.Add(document, place);
        return cases;
    }

    static readonly Dictionary<string, byte[]> Documents = new()
    {
        ["a lone surrogate in a key"] = """{"\uDFAA":0}"""u8.ToArray(),
        ["a lone surrogate in a value"] = """{"currentLevel":5,"Inventory":[{"BagName":"\uD800"}],"Frames":[{"Id":"\uDC00"}]}"""u8.ToArray(),
        ["a lone surrogate as its bytes"] = [.. "{\"x\":\""u8, 0xed, 0xa0, 0x80, .. "\"}"u8],
        ["invalid UTF-8 in a key"] = [.. "{\""u8, 0xc3, 0x28, .. "\":1}"u8],
        ["bytes that are no text"] = [0xff, 0xfe, 0xfd, 0x00, 0x80, 0xbf],
        ["deep nesting"] = Encoding.ASCII.GetBytes(new string('[', 100_000) + new string(']', 100_000)),
        ["deep nesting in a member"] = Encoding.ASCII.GetBytes("{\"currentLevel\":" + string.Concat(Enumerable.Repeat("{\"a\":", 5000)) + "1" + new string('}', 5001)),
        ["huge numbers"] = """{"currentLevel":1e999999,"maxLevel":123456789012345678901234567890,"Pos":{"x":1e999},"r":-1e400}"""u8.ToArray(),
        ["a byte-order mark alone"] = [0xef, 0xbb, 0xbf],
        ["cut short"] = """{"currentLevel":5,"Inventory":[{"BagName":"Defa"""u8.ToArray(),
        ["an array"] = """[{"currentLevel":5},{"Frames":[]}]"""u8.ToArray(),
        ["members of another kind"] = """{"currentLevel":{"x":1},"Frames":"none","Pos":[1,2,3],"r":"red","showCount":[]}"""u8.ToArray(),
        ["a bare text"] = "\"currentLevel\""u8.ToArray(),
        ["null"] = "null"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameReachesItsMenuWithTheSoundProgressAndLosesNothing(string document, Place place)
    {
        byte[] hostile = Documents[document];
        using var game = new TestGame().Scene("Menu", Menu);
        string folder = StoredFiles.Folder, settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(game.SavePath, place == Place.Save ? "" : Sound);
        File.WriteAllText(game.SavePath + ".bak", place == Place.Backup ? "" : place == Place.Save ? Sound : Older);
        File.WriteAllBytes(settings, SettingsWith(place == Place.StoredValues ? Encoding.UTF8.GetString(hostile) : null));
        string target = place switch
        {
            Place.Save => game.SavePath,
            Place.Backup => game.SavePath + ".bak",
            Place.Settings => settings,
            _ => "",
        };
        if (target != "")
            File.WriteAllBytes(target, hostile);
        // The log is this run's own.
        var before = Directory.GetFiles(folder, "s*").Select(File.ReadAllBytes).ToList();

        game.Start();

        Assert.DoesNotContain(game.World.Logged, entry => entry.Level == LogLevel.Exception);
        game.World.Logged.RemoveAll(entry => entry.Level != LogLevel.Info && Complaints.Any(entry.Text.Contains));
        Assert.Equal(2, game.State.CurrentLevelIndex);
        var after = Directory.GetFiles(folder).Select(File.ReadAllBytes).ToList();
        Assert.All(before, bytes => Assert.Contains(after, kept => kept.SequenceEqual(bytes)));

        if (place == Place.StoredValues)
            Assert.All(StoredKeys, key => Assert.Equal(Encoding.UTF8.GetString(hostile), Settings.GetString(key)));
        if (place != Place.Settings)
        {
            // A hostile value costs only itself: the sound ones after it come back.
            Near.Equal(new(3, 1, 4), game.World["Other"].Transform.Position, within: 0.001f);
            Assert.Equal(new(1, 0, 0), game.World.Get<Renderer>("B").SharedMaterial.GetColour("_Color2"));
        }

        // The gallery still hears of a deletion, and stores what hangs where.
        var loader = game.World.Get<TextureLoader>();
        loader.SaveTexture(new Texture(4, 4));
        loader.RemoveAllTextures();
        Assert.Equal("""{"Frames":[]}""", Settings.GetString(Table));
    }

    /// <summary>Sound settings, with the given text in place of each stored record that the menu reads first.</summary>
    static byte[] SettingsWith(string? hostile)
    {
        var values = new Dictionary<string, string>
        {
            ["SAVEDTRANSFORM_Toy"] = """{"Pos":{"x":1,"y":0,"z":1},"Rot":{"x":0,"y":0,"z":0,"w":1}}""",
            ["SAVEDTRANSFORM_Other"] = """{"Pos":{"x":3,"y":1,"z":4},"Rot":{"x":0,"y":0,"z":0,"w":1}}""",
            ["WALL_COLOR_A"] = """{"r":0,"g":0,"b":1,"a":1}""",
            ["WALL_COLOR_B"] = """{"r":1,"g":0,"b":0,"a":1}""",
            [Table] = """{"Frames":[]}""",
            ["AD_INFO_here"] = """{"showCount":0,"attemtCount":0}""",
        };
        foreach (string key in StoredKeys)
            values[key] = hostile ?? values[key];
        return System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
