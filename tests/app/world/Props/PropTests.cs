/*
 * Checks the book, radio, doors, rope and small event components by playing short scenes written
 * as text and reading their state back. Scenes that need a child run in a Playground, which gives
 * both the world and a pilot that presses and hops; the others run in a bare TestWorld and are
 * driven by its clock or by direct calls. Simulated time is moved on by waits, so each assertion
 * belongs to the moment reached by the waits before it. The using declarations end each world with
 * its test.
 */
using KorvaneGames.EventSystem;
using Zephlor.Pebblo;

namespace Tests;

public sealed class PropTests
{
    [Fact]
    public void TheBookOpensAndTurnsWithinItsPages()
    {
        using var ground = new Playground(
            "- { name: Book, template: templates/props/book, position: [0, 1, 2], rotation: [0, 180, 0] }");
        var (world, pilot) = ground;
        var book = world.Get<BookController>();
        pilot.Press("Book/Opener");
        world.Wait(1);
        // At the first spread there is nothing to turn back to, so the leaf must stay inactive.
        pilot.Press("Book/Turners/Previous");
        Assert.False(world["Book/Leaf"].IsActive);

        pilot.Press("Book/Turners/Next");
        // Read while the leaf is turning: stone and bottle were the open spread, robots and picnic
        // are the next. The old left page stays beside the leaf while the new right page already
        // shows beneath it.
        Assert.Equal("stone bottle robots picnic", Shown());
        book.NextPage();
        book.NextPage();
        world.Wait(1);
        // Next and two calls of NextPage ask for three turns, but the book ends just two spreads
        // on, at lantern and dragon, with the leaf put away.
        Assert.Equal("lantern picnic lantern dragon", Shown());
        Assert.False(world["Book/Leaf"].IsActive);

        pilot.Press("Book/Turners/Previous");
        // Turning back starts with the earlier left page under the leaf while dragon still lies on
        // the right; the right page becomes picnic when the leaf has come down.
        Assert.Equal("robots picnic lantern dragon", Shown());
        world.Wait(1);
        Assert.Equal("robots picnic lantern picnic", Shown());

        // The left page, the leaf's front and back, and the right page, each by its picture's first word.
        string Shown() => string.Join(' ', new[] { book.FirstBookPage, book.FirstPage, book.SecondPage, book.SecondBookPage }
            .Select(page => Path.GetFileName(page.MainTexture!.AssetName)!.Split('-')[0]));
    }

    [Fact]
    public void APausedRadioGoesOnWhereItWas()
    {
        using var ground = new Playground("- { name: Radio, template: templates/props/radio, position: [0, 0, 3] }");
        var (world, pilot) = ground;
        var tune = world.Get<AudioSource>("Radio");
        pilot.Press("Radio");
        world.Wait(3);
        pilot.Press("Radio");
        float pausedAt = tune.Position;
        world.Wait(3);
        Assert.False(tune.IsPlaying);

        pilot.Press("Radio");
        Assert.True(tune.IsPlaying);
        // A restart from the beginning would fall below the lower bound, and a tune that ran on
        // silently would pass the upper one. Paused at 3.1, it must resume between 3.1 and 4.1,
        // not near 6.
        Assert.InRange(tune.Position, Math.Max(3, pausedAt), pausedAt + 1);
    }

    [Fact]
    public void DoorsOpenForTheChildAndCloseAgain()
    {
        using var ground = new Playground("- { name: Doors, template: templates/props/sliding-doors, position: [0, 0, 6] }");
        var (world, pilot) = ground;
        var leaf = world["Doors/Left"].Transform;
        world.Wait(1);
        Assert.Equal(0.5f, leaf.LocalPosition.X);

        pilot.Hop(new Vector3(0, 0, 4));
        world.Wait(1.5f);
        Assert.Equal(1.45f, leaf.LocalPosition.X, 0.01f);
        // Nobody sends the child away in this time, so the doors have to close by themselves.
        world.Wait(2.5f);
        Assert.Equal(0.5f, leaf.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ARopeBurnsOnceEvenIfAListenerFails()
    {
        using var world = new TestWorld("- { name: Rope, template: templates/props/rope }");
        var (rope, finished) = (world.Get<BurnableRope>(), 0);
        // The failing listener must neither stop the burning nor keep the later events from
        // coming; its exception ends up in the log.
        rope.OnBurningStarted.AddListener(() => throw new InvalidOperationException("wet"));
        rope.OnBurningFinished.AddListener(() => finished++);
        rope.StartBurning();
        // A second start during the fire must not add a second ending, which is why finished is 1
        // and not 2 below.
        rope.StartBurning();
        world.ExpectLogged(LogLevel.Exception, "wet");
        world.Wait(2.9f);
        Assert.Equal((0, true), (finished, world.Get<Particles>("Rope/Fire").IsEmitting));

        world.Wait(1);
        Assert.Equal((1, false), (finished, world.Get<MeshRenderer>("Rope").Enabled));
        world.Wait(1.2f);
        Assert.False(rope.Exists());
    }

    [Fact]
    public void AHangingThingFallsWhenItIsBumped()
    {
        using var world = new TestWorld("""
            - { name: Apple, components: [SphereCollider, RigidBody: { isKinematic: true }, TriggerEnter] }
            - { name: Stone, position: [0, 3, 0], components: [SphereCollider, RigidBody] }
            """);
        world.Wait(0.4f);
        // The stone is still on its way down, so the kinematic apple has to hang at exactly 0. A
        // fall past -1 later shows that the bump released it instead of just nudging it.
        Assert.Equal(0, world["Apple"].Transform.Position.Y);
        world.Wait(1.5f);
        Assert.True(world["Apple"].Transform.Position.Y < -1);
    }

    [Fact]
    public void OneShotEventsFireOnceEach()
    {
        const string Scene = """
            - components:
                - Recorder
                - TriggerEventOnce: { key: HELLO, onTrigger: { call: Recorder.Note, with: first ever } }
                - DelayEvent: { delay: 1, execute: { call: Portal.Activate, with: true } }
                - Particles
                - Portal: { particles: [.], onActivated: { call: Recorder.Note, with: portal } }
                - Animator: { states: { Hop: { clip: animations/hop, next: Rest }, Rest: { clip: animations/bob } } }
                - EventStateBehaviour: { state: Hop, onExit: { call: Recorder.Note, with: landed } }
            """;
        using var world = new TestWorld(Scene);
        world.Wait(3);
        // The order follows the timing: the trigger at the start, the end of the Hop state next,
        // and the portal after its delay of one second.
        Assert.Equal(["first ever", "landed", "portal"], world.Get<Recorder>().Notes);
        Assert.Equal(Colour.Green, world.Get<Particles>().StartColour);

        world.Play(Scene, "Again");
        // The key HELLO was used up by the first play, so the same trigger stays silent. No wait
        // follows the replay, so the notes that need time are not expected here either.
        Assert.Empty(world.Get<Recorder>().Notes);
    }

    [Fact]
    public void ATaggedRequestSwitchesTheObjectsThatAreLeft()
    {
        using var world = new TestWorld("""
            - { name: Switch, components: [SetActiveByTagEvent: { eventTag: lamps, objects: [/Gone, /Lamp] }] }
            - name: Gone
            - name: Lamp
            """);
        var lamp = world["Lamp"];
        world["Gone"].DestroyNow();
        Event<SetActiveByTagEvent>.Send(handler => handler.SetActiveByTag("Lamps", false));
        // Tags are compared with their case: Lamps does not match lamps.
        Assert.True(lamp.IsActive);

        Event<SetActiveByTagEvent>.Send(handler => handler.SetActiveByTag("lamps", false));
        Assert.False(lamp.IsActive);
        // The destroyed object comes first in the list, so this error together with the dark lamp
        // shows that the loop reports it and goes on.
        world.ExpectLogged(LogLevel.Error, "Null object in Switch with event tag lamps");
    }
}
