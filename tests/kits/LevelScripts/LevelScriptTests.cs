/*
 * Runs level scripts written in YAML and follows them through their states. Most tests share
 * Level, in which Hello leads to Collect and two BOTTLE events lead to End. Sending an event
 * counts it under its name, and the answers and conditions of the current state then use that
 * number. Recorder collects the notes by which the tests see which steps ran.
 */
using Kits.LevelScripts;

namespace Tests;

public class LevelScriptTests
{
    const string Level = """
        - name: Script
          components:
            - Recorder
            - AudioSource
            - LevelScript:
                speaker: .
                variables: { wanted: 2 }
                on: { RING: [Wait: 1, { call: Recorder.Note, with: rang }], QUIT: End }
                states:
                  Hello:
                    do: [Say: sound/voice/common/hello, Go: Collect]
                  Collect:
                    do:
                      - Say: { clip: sound/voice/common/well-done, remind: 5 }
                      - { call: Recorder.Note, with: tool }
                    on: { BOTTLE: [NoteNumber: { number: =BOTTLE }] }
                    when: { BOTTLE >= wanted: End }
                  End:
                    do: [Show: ./Star]
          children: [{ name: Star, active: false }]
        """;

    [Fact]
    public void StepsWaitForLinesWhichAreRepeatedUntilTheTaskIsDone()
    {
        using var world = new TestWorld(Level);
        var (script, speaker) = (world.Get<LevelScript>(), world.Get<AudioSource>());
        // Just before the line ends, the step after it has not run yet.
        world.Wait(speaker.Clip!.Length - 0.1f);
        Assert.Equal("Hello", script.CurrentState);

        world.WaitUntil(() => world.Get<Recorder>().Notes.Count > 0);
        // The line is repeated after 5 seconds of waiting: still silent at 4.8, speaking again at
        // 5.2.
        world.Wait(4.8f);
        Assert.False(speaker.IsPlaying);
        world.Wait(0.4f);
        Assert.True(speaker.IsPlaying);

        script.Send("BOTTLE");
        script.Send("BOTTLE");
        // The event is counted before its answer runs, so the notes read 1 and 2. The second also
        // meets the condition that leads to End.
        Assert.Equal(["tool", "1", "2"], world.Get<Recorder>().Notes);
        Assert.True(world["Script/Star"].IsActive);
    }

    [Fact]
    public void ATaskDoneEarlySkipsItsLinesButNoneOfItsOtherSteps()
    {
        using var world = new TestWorld(Level);
        var script = world.Get<LevelScript>();
        // Hello has no answer to BOTTLE, so nothing is noted, but both events count. Collect thus
        // finds its condition met on entry: its line is left out, "tool" is still noted, and End
        // follows.
        script.Send("BOTTLE");
        script.Send("BOTTLE");
        world.WaitUntil(() => script.CurrentState != "Hello");

        Assert.Equal("End", script.CurrentState);
        Assert.Equal(["tool"], world.Get<Recorder>().Notes);
        Assert.False(world.Get<AudioSource>().IsPlaying);
    }

    [Fact]
    public void AnswersForEveryStateOutlastAChangeOfStateAndACopyKeepsItsOwnCounts()
    {
        using var world = new TestWorld(Level);
        var original = world.Get<LevelScript>();
        var copy = original.CopyObject();
        copy.GoTo("Collect");
        world.Step();
        copy.Send("BOTTLE");
        copy.Send("RING");
        // RING is answered with a wait of one second. QUIT changes the state during it, and "rang"
        // must still arrive.
        copy.Send("QUIT");
        Assert.Equal("End", copy.CurrentState);

        world.Wait(1.1f);
        Assert.Equal(["1", "rang"], copy.Get<Recorder>()!.Notes);
        Assert.Equal(0, original.NumberOf("BOTTLE"));
    }

    [Fact]
    public void AScriptCanCountInALoopButIsStoppedInAnEndlessOne()
    {
        using var world = new TestWorld("""
            - components:
                - LevelScript:
                    variables: { laps: 0 }
                    states:
                      Lap: { do: [Count: laps, Go: { to: Lap, if: laps < 3 }], on: { SPIN: Spin } }
                      Spin: { do: [Go: Spin] }
            """);
        var script = world.Get<LevelScript>();
        // Count runs before Go, so laps becomes 1 and 2, which both lead back, and then 3, which
        // does not.
        Assert.Equal(3, script.NumberOf("laps"));
        script.Send("SPIN");
        world.ExpectLogged(LogLevel.Error, "goes round in circles");
    }

    /// <summary>
    /// The text becomes the body of A, the script's one state, so B is unknown. The component names
    /// no speaker, which the last case relies on.
    /// </summary>
    [Theory]
    [InlineData("do: [Go: B]", "has no state 'B'")]
    [InlineData("on: { DONE: B }", "has no state 'B'")]
    [InlineData("when: { DONE: B }", "has no state 'B'")]
    [InlineData("when: { bottles > 2: A }", "unknown variable 'bottles'")]
    [InlineData("do: [Wait: =pause]", "unknown variable 'pause'")]
    [InlineData("do: [Wait: { secs: 1 }]", "Wait has no field 'secs'")]
    [InlineData("do: [{ call: LevelScript.Send, with: DONE }], when: { DUNE: A }", "hears the event 'DONE'")]
    [InlineData("do: [Say: sound/voice/common/hello]", "a line needs a 'speaker'")]
    public void MistakesAreReportedWithTheirLine(string state, string problem) =>
        Mistakes.InComponent($"LevelScript: {{ states: {{ A: {{ {state} }} }} }}", problem);

    /// <summary>
    /// Level uses this action by its class name. The value =BOTTLE is the count at the time the
    /// step runs, which shows that the event was counted first.
    /// </summary>
    sealed class NoteNumber : ScriptAction
    {
        [Designer] Parameter<int> number = 0;

        public override void OnEnter() => Script.Get<Recorder>()!.Note($"{number.Value}");
    }
}
