/*
 * Checks what clips do to objects: the value of a track at a given time, how several players
 * combine on one object, and how events, copies and timelines behave. Each test builds a small
 * world from scene text, plays it for a set time and compares the pose or the notes with values
 * worked out by hand.
 */
namespace Tests;

public class ClipTests
{
    /// <summary>
    /// The check falls half a second into the clip. A linear climb of 4 in 2 seconds has then
    /// reached 1; with the default easing, a quarter of the way gives 3/16 - 2/64 = 0.15625, times
    /// 4 is 0.625. The wave is a quarter through its period and so at its peak.
    /// </summary>
    [Theory]
    [InlineData("{ 0: 0, 2: [0, 4, 0], ease: linear }", 1)]
    [InlineData("{ 0: 0, 2: [0, 4, 0] }", 0.625)]
    [InlineData("{ 0: 0, 0.4: [0, 3, 0], 2: 0, ease: step }", 3)]
    [InlineData("{ 0: 0, 0.1: [0, 2, 0], 2: [0, 2, 0] }", 2)]
    [InlineData("{ wave: [0, 2, 0], period: 2 }", 2)]
    [InlineData("{ spin: [0, 2, 0] }", 1)]
    [InlineData("{ 0: [5, 3, 0], 2: [5, 3, 0], absolute: true }", -7)]
    public void ATrackMovesAnObjectFromWhereItRests(string track, float rise)
    {
        using var world = new TestWorld($$"""
            - { name: Ball, position: [5, 10, 0], components: [ClipPlayer: { clip: { tracks: { position: {{track}} } } }] }
            """);
        world.Step(24);
        // Tracks add to the resting height of 10, except the absolute one, which puts the ball at
        // 3 and so makes the rise -7.
        Near.Equal(new Vector3(5, 10 + rise, 0), world["Ball"].Transform.Position);
    }

    [Fact]
    public void PlayersAddUpAndFollowAnObjectThatIsMoved()
    {
        using var world = new TestWorld("""
            - name: Star
              rotation: [0, 10, 0]
              components:
                - ClipPlayer: { clip: animations/bob, strength: 2 }
                - ClipPlayer: { clip: animations/spin }
                - ClipPlayer: { clip: animations/pop }
                - ClipPlayer: { clip: { loop: true, tracks: { scale: 2 } } }
            """);
        var star = world["Star"].Transform;
        // Moved from outside while the players run: the step to the right must survive, so they
        // may not write back a position remembered from the start.
        star.Position += Vector3.Right;
        world.Step(29);
        Near.Equal(new Vector3(1, 0.2f, 0), star.Position);
        // The resting turn of 10 stays in the sum: the spin has added 54.
        Near.Equal(Rotations.FromEuler(0, 64, 0), star.Rotation);
        Near.Equal(new Vector3(2), star.Scale);

        world.Get<ClipPlayer>().Stop();
        // No step is played after Stop, so the player must take its own offset away at once and
        // leave the move to the right.
        Near.Equal(Vector3.Right, star.Position);
    }

    [Fact]
    public void AClipInACopyDrivesFieldsAndMaterialsRaisesItsEventsAndKeepsItsLastPose()
    {
        using var world = new TestWorld("""
            - name: Original
              active: false
              components:
                - Recorder
                - AudioSource
                - MeshRenderer: { material: materials/unlit }
                - ClipPlayer:
                    clip:
                      tracks:
                        AudioSource.volume: { 0: 1, 1: 0.25 }
                        Recorder.tint: { 0: white, 1: 00ff00 }
                        material._Color: { 0: white, 1: 00ff00 }
                        Lid/active: { 0: true, 0.5: false }
                      events: { 0: first, 1: last }
                    on: { first: { call: Recorder.Note, with: first }, last: { call: Recorder.Note, with: last } }
                    onFinished: { call: Recorder.Note, with: done }
              children: [name: Lid]
            """);
        // The original is inactive, so nothing has played before the copy is made and switched on.
        var copy = world["Original"].Copy();
        copy.SetActive(true);
        // Two seconds is well past the last key at 1, so the checks below see the pose that is
        // kept after the end.
        world.Wait(2);

        Assert.Equal(["first", "last", "done"], copy.Get<Recorder>()!.Notes);
        Assert.Equal(0.25f, copy.Get<AudioSource>()!.Volume);
        Assert.Equal(Colour.Green, copy.Get<Recorder>()!.Tint);
        Assert.Equal(Colour.Green, copy.Get<Renderer>()!.SharedMaterial.MainColour);
        // The copy's material has turned green while the original's stays white, so animating one
        // must not change a material they share.
        Assert.Equal(Colour.White, world.Get<Renderer>("Original").SharedMaterial.MainColour);
        Assert.False(copy.Find("Lid")!.IsActiveSelf);
    }

    [Fact]
    public void ATimelinePausesAndSeeksWithoutMakingTheCallsOnTheWay()
    {
        using var world = new TestWorld("""
            - name: Ship
            - components:
                - Recorder
                - Timeline:
                    tracks: { /Ship/position: { 0: 0, 4: [0, 40, 0], ease: linear } }
                    events:
                      0: { call: Recorder.Note, with: a }
                      2: { call: Recorder.Note, with: b }
                      4: { call: Recorder.Note, with: c }
            """);
        var timeline = world.Get<Timeline>();
        timeline.Play();
        world.Wait(1);
        // The ship climbs 40 in 4 seconds at an even pace, so it is at 10 after one second and at
        // 30 when sought to 3.
        Near.Equal(Vector3.Up * 10, world["Ship"].Transform.Position);

        timeline.Seek(3);
        Near.Equal(Vector3.Up * 30, world["Ship"].Transform.Position);
        world.Wait(5);
        // The seek from 1 to 3 jumps over the call at 2, so "b" is missing, while the call at 4 is
        // reached by playing.
        Assert.Equal(["a", "c"], world.Get<Recorder>().Notes);
    }
}
