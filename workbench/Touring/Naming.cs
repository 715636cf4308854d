using Zephlor.Pebblo;

namespace Workbench;

/// <summary>
/// A line of the voice that names something to look at. Where the line leads the way ("turn to", "hop over to", "point at"), the
/// child may turn to find the thing; where it only says "look", the thing must already be in the view, or the game must turn
/// the view to it. A line that names several things, such as "a hungry plant", is seen when one of them is.
/// </summary>
public sealed record Naming(string Line, bool LeadsTheWay, Func<IEnumerable<SceneObject>> Things)
{
    public static readonly Naming[] All =
    [
        Ahead("common/star-is-out", () => Scenes.FindTagged("LevelStar")),
        Led("common/ship-is-open", () => Shown("Finale/Ship")),
        Led("common/click-the-ship", () => Shown("Finale/Ship")),

        Led("meadow/find-tortoise", () => Shown("Animals/Tortoise")),
        Led("meadow/find-rabbit", () => Shown("Animals/Rabbit")),
        Led("meadow/remind-rabbit", () => Shown("Animals/Rabbit")),
        Led("meadow/find-owl", () => Shown("Animals/Owl")),
        Led("meadow/remind-owl", () => Shown("Animals/Owl")),
        Ahead("meadow/tortoise-awake", () => Shown("Animals/Tortoise")),
        Ahead("meadow/rabbit-awake", () => Shown("Animals/Rabbit")),
        Ahead("meadow/owl-awake", () => Shown("Animals/Owl")),
        Led("meadow/butterflies", () => Scenes.FindAll<StoneButterfly>().Select(butterfly => butterfly.SceneObject)),

        Led("island/go-to-chest", () => Shown("Chest")),
        Led("island/click-twice", () => Shown("Chest")),
        Led("island/back-to-camp", Camp),
        Led("island/go-to-camp", Camp),
        Ahead("island/more-bottles", () => Scenes.FindTagged("Bottle")),
        Ahead("island/more-lanterns", () => Scenes.FindTagged("Lantern")),

        Led("mars/feed", Plants),
        Led("mars/how-to-feed", Plants),
        Led("mars/one-full", () => Plants().Where(plant => !plant.Get<MartianPlant>()!.IsAwaken)),
        Led("mars/two-full", () => Plants().Where(plant => !plant.Get<MartianPlant>()!.IsAwaken)),
        Ahead("mars/pink", () => Shown("/Plants/Pink")),
        Ahead("mars/yellow", () => Shown("/Plants/Yellow")),
        Ahead("mars/purple", () => Shown("/Plants/Purple")),
        Ahead("mars/portal", () => Shown("/Portal")),

        Ahead("workshop/awake", () => Scenes.FindAll<Robot>().Select(robot => robot.SceneObject)),
        Led("workshop/lost-a-piece", () => Shown("Puzzle/Reset")),

        Led("dragon-peak/wake-her", Dragon),
        Ahead("dragon-peak/good-morning", Dragon),
        Led("dragon-peak/to-the-lookout", () => Shown("Things/Lookout")),
        Led("dragon-peak/send-her-up", Dragon),
        Ahead("dragon-peak/the-ring", () => Shown("/Course/Hoop1")),
        Led("dragon-peak/to-the-rope", () => Shown("Things/Tether")),
        Led("dragon-peak/thank-you", () => Shown("Finale/Ship")),
    ];

    public static Naming? Of(AudioClip clip) => Array.Find(All, naming => clip.AssetName == $"sound/voice/{naming.Line}");

    static Naming Ahead(string line, Func<IEnumerable<SceneObject>> things) => new(line, false, things);

    static Naming Led(string line, Func<IEnumerable<SceneObject>> things) => new(line, true, things);

    static IEnumerable<SceneObject> Shown(string path) =>
        Scenes.Roots.SelectMany(root => root.Tree(includeInactive: false))
            .Where(each => each.Path == path || (!path.StartsWith('/') && each.Path.EndsWith($"/{path}")));

    /// <summary>The fire, or the garland of lanterns above it.</summary>
    static IEnumerable<SceneObject> Camp() => [.. Shown("CampFire"), .. Shown("Night/Garland")];

    static IEnumerable<SceneObject> Plants() => Scenes.FindAll<MartianPlant>().Select(plant => plant.SceneObject);

    static IEnumerable<SceneObject> Dragon() => Scenes.FindAll<Dragon>().Select(dragon => dragon.SceneObject);
}
