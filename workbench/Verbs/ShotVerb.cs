/*
 * Words with a slash are models or templates and share one session, which puts their pictures on a
 * single sheet; other words are scenes, each with a session of its own. A session is a new
 * playthrough on the one shared host, and its problems decide the verb's result. Pictures are
 * saved as PNG files under the out folder.
 */
using Desktop;

namespace Workbench;

/// <summary>Takes pictures of scenes, and of models and templates in a studio.</summary>
static class ShotVerb
{
    public const string Usage = "SCENE|models/NAME|templates/NAME... [--all] [--out DIR] [--wait SECONDS] [--around] "
        + "[--at X,Y,Z [--look X,Y,Z]] [--turn DEGREES] [--quality 0..2]";

    public const string ViewTag = "View";

    const float EyeHeight = 1.2f;

    public static bool Run(Arguments arguments)
    {
        if (arguments.Words.Count == 0 && !arguments.Has("all"))
            throw new UsageException("A picture of what?");

        using var host = new DesktopHost();
        List<string> things = [.. arguments.Words.Where(word => word.Contains('/'))];
        List<string> scenes = [.. arguments.Words.Except(things)];
        if (arguments.Has("all"))
            Session(host, arguments, run => scenes.AddRange(Arrival.Places(run.World)));

        bool clean = things.Count == 0 || Session(host, arguments, run => ShootThings(run, things, arguments));
        // The &= always evaluates its right side, so a scene with problems doesn't keep the later
        // ones from being shot.
        foreach (string scene in scenes)
            clean &= Session(host, arguments, run => ShootScene(run, scene, arguments));
        return clean;
    }

    static bool Session(DesktopHost host, Arguments arguments, Action<WindowedPlaythrough> work)
    {
        using var run = new WindowedPlaythrough(host, arguments.NewSetup());
        // Must follow the constructor, which sets the quality itself and would overwrite the
        // option.
        Quality.Level = (int)arguments.Number("quality", Quality.Good);
        work(run);
        return run.ReportProblems();
    }

    static void ShootThings(WindowedPlaythrough run, List<string> things, Arguments arguments)
    {
        var pictures = things.SelectMany(new Studio(run, arguments).Shoot).ToList();
        if (pictures.Count == 0)
            return;

        // Makes the grid somewhat wider than tall: 1 picture gives 1 column, 2 give 2, 6 give 3
        // and 10 give 4. With 3 columns a side is at most 600 pixels, so the sheet stays within
        // 1800 across.
        int columns = arguments.Has("around") ? 4 : (int)Math.Ceiling(Math.Sqrt(pictures.Count * 1.4 - 0.5));
        int side = Math.Min(Screen.Height, 1800 / columns);
        string name = things is [var only] ? Path.GetFileName(only) : "sheet";
        Save(ContactSheet.Of(pictures, columns, new(side, side)), name, arguments);
    }

    static void ShootScene(WindowedPlaythrough run, string scene, Arguments arguments)
    {
        if (!Arrival.At(run, scene))
            return;

        run.Wait(arguments.Number("wait", Arrival.SecondsToSettle(scene)));
        var photographer = new Photographer(run);
        var (place, rotation) = Viewpoint(arguments);
        bool moved = arguments.Has("at") || arguments.Has("look") || arguments.Has("turn");
        // Any viewpoint option, or a scene without a main camera, calls for the computed pose.
        var first = moved || Camera.Main is null ? photographer.From(place, rotation, scene) : photographer.FromMainCamera(scene);
        Save(first, scene, arguments);

        if (arguments.Has("around"))
        {
            // The turn multiplies from the left, so it goes around the world's vertical axis and
            // keeps the view's tilt. The query is lazy: the four pictures are taken when the
            // sheet's list is built.
            var quarters = ((int[])[0, 90, 180, 270]).Select(turn =>
                ($"{turn}", photographer.From(place, Rotations.FromEuler(0, turn, 0) * rotation, $"{scene} turned {turn}")));
            Save(ContactSheet.Of([.. quarters], 2, new(960, 540)), $"{scene}-around", arguments);
        }
        // Tagged views are extra pictures of the scene, left out when the options ask for a
        // particular viewpoint.
        foreach (var view in moved ? [] : Scenes.FindTagged(ViewTag))
        {
            string title = $"{scene}-{view.Name}";
            Save(photographer.From(view.Transform.Position, view.Transform.Rotation, title), title, arguments);
        }
    }

    /// <summary>What the options say; for the rest, the main camera's pose, or else a child's at the scene's start.</summary>
    static (Vector3, Quaternion) Viewpoint(Arguments arguments)
    {
        var eye = Camera.Main?.Transform;
        // Found by the exact name of its type, so renaming that class would lose the start without
        // a compile error.
        var start = Scenes.FindAll<Component>().Find(component => component.GetType().Name == "PlayerStart")?.Transform;
        // The plus binds tighter than ??, so eye height is added only to the start, or to the
        // origin if there is none, and not to a given point or the camera.
        var place = arguments.Point("at") ?? eye?.Position ?? (start?.Position ?? default) + Vector3.Up * EyeHeight;
        var rotation = arguments.Point("look") is { } target ? Rotations.LookAlong(target - place) : (eye ?? start)?.Rotation;
        // The turn is applied last, on top of whichever rotation was chosen, so it also swings a
        // view aimed with look away from its target.
        return (place, Rotations.FromEuler(0, arguments.Number("turn", 0), 0) * (rotation ?? Quaternion.Identity));
    }

    static void Save(Texture picture, string name, Arguments arguments) =>
        ContactSheet.Save(picture, Path.Combine(arguments["out"] ?? "artifacts/shots", $"{name}.png"));
}
