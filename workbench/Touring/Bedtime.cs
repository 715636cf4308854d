namespace Workbench;

/// <summary>A story in the toy theatre.</summary>
static class Bedtime
{
    const string Bar = "Controls/Bar";

    static AudioSource Tale => Pilot.Find("/Theatre/Tale").Get<AudioSource>()!;

    /// <summary>Seeks forwards, pauses, goes on, and seeks back to the first picture.</summary>
    public static void TryTheControls(Tour tour)
    {
        var tale = Tale;
        tour.WaitUntil(() => tale.Position > 2);
        tour.Pilot.Drag(Bar, 0.1f, 0.85f);
        tour.Wait(2);
        Tour.Expect(Pilot.Find("/Stage/Four").IsActive);

        tour.Pilot.Press("Controls/Pause");
        tour.Wait(0.2f);
        float pausedAt = tale.Position;
        tour.Wait(2);
        Tour.Expect(!tale.IsPlaying && tale.Position == pausedAt);
        tour.Picture("paused");
        tour.Pilot.Press("Controls/Play");
        tour.Wait(1);
        Tour.Expect(tale.IsPlaying && Math.Abs(tale.Position - pausedAt - 1) < 0.5f);

        // Going back must not be taken for the end of the tale.
        tour.Pilot.Drag(Bar, 0.85f, 0.05f);
        tour.Wait(2);
        Tour.Expect(tale.IsPlaying && Pilot.Find("/Stage/One").IsActive);
        tour.Pilot.LookAt(tour.Pilot.Eyes + Vector3.Forward, 0.5f);
    }

    /// <summary>Takes a picture of each scene on the stage as its last sentence is told, and one of the closed curtain.</summary>
    public static void HearToTheEnd(Tour tour)
    {
        var tale = Tale;
        string[] scenes = ["One", "Two", "Three", "Four"];
        for (int scene = 0; scene < scenes.Length; scene++)
        {
            float moment = tale.Clip!.Sentences.Last(sentence => sentence.Scene == scene + 1).Start + 1.5f;
            tour.WaitUntil(() => tale.Position >= moment);
            Tour.Expect(Pilot.Find($"/Stage/{scenes[scene]}").IsActive);
            tour.Picture(scenes[scene].ToLowerInvariant());
        }

        tour.WaitUntil(() => !tale.IsPlaying);
        tour.Wait(4.5f);
        tour.Picture("the-end");
    }
}
