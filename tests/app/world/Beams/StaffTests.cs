/*
 * Checks the staff, whose beam wakes stone creatures and butterflies when it rests on them long
 * enough. A Playground gives the world, with the staff in the child's hand, and a pilot that looks
 * and presses buttons. Creature adds a sleeping target whose events write to the Recorder on
 * Setup, so the order of notes tells how far the waking has got. The hum of a creature's
 * AudioSource shows whether the beam is on it, and the _Blend value of its material how awake it
 * looks.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class StaffTests
{
    /// <summary>
    /// The name serves as the object's name and as the start of its notes. The empty last line lets
    /// several creatures be joined.
    /// </summary>
    static string Creature(string name, string position) => $$"""
        - name: {{name}}
          template: templates/props/stone-creature
          position: [{{position}}]
          children: [{ name: Eyes, template: templates/eyes }]
          components:
            - MeshRenderer: { mesh: models/rock }
            - WakingObject:
                onStartWake: { target: /Setup, call: Recorder.Note, with: {{name}} stirs }
                onAwake: { target: /Setup, call: Recorder.Note, with: {{name}} is awake }

        """;

    static float BlendOf(SceneObject thing) => thing.Get<Renderer>()!.SharedMaterial.GetFloat("_Blend");

    [Fact]
    public void OnlyAnUnbrokenBeamWakesACreatureHoweverFarAway()
    {
        using var ground = new Playground(Tools.Holding("staff") + Creature("Owl", "0, 0, 60") + Creature("Fox", "4, 0, 4"));
        var (world, pilot) = ground;
        var (notes, hum) = (world.Get<Recorder>().Notes, world.Get<AudioSource>("Owl"));
        var owl = new Vector3(0, 0.5f, 60);
        pilot.LookAt(owl);
        // Looking alone, without the trigger, must do nothing, however long it lasts.
        world.Wait(3);
        Assert.False(hum.IsPlaying);

        pilot.HoldTrigger();
        world.Wait(1.7f);
        Assert.True(hum.IsPlaying);
        // A single frame on the Fox breaks the beam. The Owl then gets another 1.7 seconds, 3.4 in
        // sum, and still does not stir, so the time starts over after a break.
        pilot.LookAt("Fox");
        world.Step();
        Assert.False(hum.IsPlaying);
        pilot.LookAt(owl);
        world.Wait(1.7f);
        Assert.Empty(notes);

        // Now the beam has rested for 3 seconds without a break. The Owl has stirred and its blend
        // is about halfway, while the awake note is still to come.
        world.Wait(1.3f);
        Assert.Equal(["Owl stirs"], notes);
        Assert.InRange(BlendOf(world["Owl"]), 0.4f, 0.6f);

        world.Wait(5);
        Assert.Equal(["Owl stirs", "Owl is awake"], notes);
        // The eyes are a child with a renderer of their own and must change along with the body.
        // The Fox, hit for one frame, stays at 0.
        Assert.Equal([1, 1, 0, 0], ((string[])["Owl", "Owl/Eyes", "Fox", "Fox/Eyes"]).Select(path => BlendOf(world[path])));
    }

    [Theory]
    [InlineData(Key.MouseLeft), InlineData(Key.MouseRight), InlineData(Key.LeftShift)]
    public void AnyButtonShowsTheBeamWhichEndsWhereTheChildLooks(Key button)
    {
        using var ground = new Playground(Tools.Holding("staff"));
        var (world, pilot) = ground;
        var beam = world["Rig/Tracking/Hand/Held/Staff/Tip/Beam"];
        pilot.LookAt(new Vector3(2, 0, 5));
        pilot.Hold(button);
        world.Step(2);
        Assert.True(beam.IsActive);
        // The end is compared with the point on the ground that the child looks at, not with a
        // fixed length.
        Near.Equal(new Vector3(2, 0, 5), beam.Find("End")!.Transform.Position, within: 0.1f);

        pilot.Release(button);
        world.Step(2);
        Assert.False(beam.IsActive);
    }

    [Fact]
    public void ACreatureWokenByAnEventStopsItsBeamingSound()
    {
        using var ground = new Playground(Tools.Holding("staff") + Creature("Owl", "0, 0, 4"));
        var (world, pilot) = ground;
        pilot.LookAt("Owl");
        pilot.HoldTrigger();
        world.Wait(0.5f);
        Assert.True(world.Get<AudioSource>("Owl").IsPlaying);

        // Woken from code while the trigger is still held: the hum must stop anyway, and the
        // second call must not add a second note.
        world.Get<WakingObject>().Wake();
        world.Get<WakingObject>().Wake();
        world.Step();
        Assert.False(world.Get<AudioSource>("Owl").IsPlaying);
        Assert.Equal(["Owl stirs"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void AButterflyTakesAColourAndClimbsAsFarAsTheCeiling()
    {
        // The ceiling is 1 thick and centred at 3.5, so its underside is at 3, the highest that
        // the butterfly may get.
        using var ground = new Playground(Tools.Holding("staff") + """
            - { name: Butterfly, template: templates/props/stone-butterfly, position: [0, 1, 3] }
            - { name: Ceiling, position: [0, 3.5, 0], components: [BoxCollider: { size: [40, 1, 40] }] }
            """);
        var (world, pilot) = ground;
        var butterfly = world["Butterfly"].Transform;
        world.Wait(3);
        pilot.LookAt(butterfly.Position);
        pilot.HoldTrigger();
        // By 1.5 seconds the colour has changed but the position has not: colouring comes first,
        // climbing later.
        world.Wait(1.5f);
        Assert.NotEqual(Colour.White, world.Get<Renderer>("Butterfly/Left").SharedMaterial.MainColour);
        Assert.Equal(new Vector3(0, 1, 3), butterfly.Position);

        world.Wait(5.5f);
        Assert.InRange(butterfly.Position.Y, 1.4f, 2.3f);

        // A minute is far more than the climb needs, so a butterfly that ignored the ceiling would
        // be well above 3.
        world.Wait(60);
        Assert.InRange(butterfly.Position.Y, 2, 3);
    }
}
