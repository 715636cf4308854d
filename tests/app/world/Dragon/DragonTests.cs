/*
 * Drives one dragon through sleep, walking, flight, fire and landing on a small playground. Tests
 * bring it to the state they need with Wake and TakeOff, then steer it through SetTarget or, as a
 * player would, through the ring and the trigger. Results are read from its position, the name of
 * its animation state, its flames and the notes that its two events leave in the Recorder. The
 * test framework makes a new instance for each case, so each one starts with a sleeping dragon.
 */
using Kits.DragonBody;
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class DragonTests : IDisposable
{
    /// <summary>
    /// Dragon and Lawn face each other 16 apart along x, with the Wall halfway, reaching from z 4
    /// to 12. Lawn is turned by 180 degrees, so its forward is -Z. Left and Right hang at height 8.
    /// NearRope is 5 from the dragon and FarRope over 30. Many expected numbers below follow from
    /// these places.
    /// </summary>
    const string Things = """
        - { name: Notes, components: [Recorder] }
        - name: Dragon
          template: templates/dragon
          position: [-8, 0, 8]
          with:
            onWakeUp: { target: /Notes, call: Recorder.Note, with: woken }
            onTargetReached: { target: /Notes, call: Recorder.Note, with: reached }
          children: [{ template: templates/dragon/panel, with: { dragon: /Dragon }, position: [0, 5, 0] }]
        - { name: Wall, layer: Obstacle, position: [0, 1, 8], components: [BoxCollider: { size: [1, 2, 8] }] }
        - { name: Lawn, position: [8, 0, 8], rotation: [0, 180, 0] }
        - name: Left
          layer: Target
          position: [-6, 8, 14]
          components: [PathPoint, SphereCollider: { isTrigger: true, radius: 2 }, AgentPathTarget: { point: /Lawn }]
        - { name: Right, layer: Target, position: [6, 8, 14], components: [PathPoint, SphereCollider: { isTrigger: true }] }
        - { name: NearRope, template: templates/props/rope, position: [-8, 0, 13] }
        - { name: FarRope, template: templates/props/rope, position: [15, 0, -15] }
        """;

    readonly Playground playground = new(Things);

    TestWorld World => playground.World;
    Pilot Pilot => playground.Pilot;
    Dragon Dragon => World.Get<Dragon>();
    Vector3 Place => Dragon.Transform.Position;
    List<string> Notes => World.Get<Recorder>().Notes;
    string Acting => World.Get<Animator>("Dragon/Lean/Body").CurrentState.Name;
    bool IsBreathing => World.Get<Particles>("Dragon/Lean/Body/Trunk/Head/Mouth/Flames").IsEmitting;

    public void Dispose() => playground.Dispose();

    [Fact]
    public void It_stays_put_and_snores_until_its_button_wakes_it()
    {
        var (snore, button) = (World.Get<AudioSource>("Dragon/Snore"), World["Dragon/Panel/Canvas/Wake"]);
        Dragon.SetTarget(World["Lawn"].Transform);
        World.Wait(2);
        Assert.True(Dragon.IsSleeping() && !Dragon.IsAwaking() && snore.IsPlaying);

        Pilot.Press(button);
        // The button has already woken the dragon, so this call must change nothing: the notes
        // hold a single woken.
        Dragon.WakeUp();
        World.Wait(2);
        Assert.True(Dragon.IsAwaking());
        Assert.False(snore.IsPlaying || button.IsActive);
        Near.Equal(new(-8, 0, 8), Place);
        Assert.Equal(["woken"], Notes);

        World.WaitUntil(() => !Dragon.IsSleeping());
        Dragon.Sleep();
        World.Wait(1);
        Assert.True(snore.IsPlaying && button.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_walks_round_a_wall_only_along_a_path_and_then_faces_as_its_target_does(bool alongPath)
    {
        Wake();
        Dragon.UsePathMovement = alongPath;
        Dragon.SetTarget(World["Lawn"].Transform);
        World.WaitUntil(() => Place.X > 0);
        // The wall reaches 4 to either side of the straight line at z 8. Along a path the dragon
        // has to swing out by more than 3.5, and without one it holds its line.
        Assert.Equal(alongPath, MathF.Abs(Place.Z - 8) > 3.5f);
        Assert.InRange(World.Get<Animator>("Dragon/Lean/Body").GetFloat("Pace"), 0.7f, 1.1f);

        World.Wait(12);
        Near.Equal(new(8, 0, 8), Place, within: 0.5f);
        Assert.InRange(Dragon.Transform.Forward.AngleTo(-Vector3.Forward), 0, 26);
        // Arriving on foot leaves no reached note. That event is expected only at the end of a
        // flight.
        Assert.Equal(["woken"], Notes);
    }

    [Fact]
    public void Standing_still_it_faces_the_camera_before_a_chosen_thing()
    {
        Wake();
        Dragon.FaceDirection = World["Lawn"].Transform;
        World.Wait(4);
        Assert.InRange(Dragon.Transform.Forward.AngleTo(Vector3.Right), 0, 26);

        // FaceDirection stays set to the Lawn, so turning towards the camera shows that
        // RotateToCamera takes precedence. The camera is near the origin, which makes -Place the
        // direction to it.
        Dragon.RotateToCamera = true;
        World.Wait(4);
        Assert.InRange(Dragon.Transform.Forward.AngleTo(-Place), 0, 26);
    }

    [Theory]
    [InlineData("Lawn", 50, false)]
    [InlineData("Lawn", 10, false)]
    [InlineData("Left", 50, true)]
    public void A_path_flight_reports_its_end_once_and_lands_only_on_the_ground(string target, int framesPerSecond, bool hovers)
    {
        // The flight must end the same way with coarse steps of 0.1 seconds as with fine ones of
        // 0.02.
        World.FrameSeconds = 1f / framesPerSecond;
        TakeOff();
        Dragon.SetTarget(World[target].Transform);
        // This holds for Left too, although Left itself is at x -6: its AgentPathTarget names the
        // Lawn, so the path first leads there and only then up to the target.
        World.WaitUntil(() => Place.X > 6);
        Assert.InRange(Place.Y, 1.8f, 2.3f);

        World.Wait(8);
        Near.Equal(World[target].Transform.Position, Place, within: 0.15f);
        Assert.Equal(["woken", "reached"], Notes);
        // Over the Lawn the dragon lands, walks again and gets its collider back. At Left there is
        // no ground, so it goes on flying with the collider off.
        Assert.Equal(hovers ? "Flying" : "About", Acting);
        Assert.Equal(!hovers, World.Get<Collider>("Dragon/Bulk").Enabled);
    }

    [Fact]
    public void Told_to_land_in_the_air_it_comes_down()
    {
        TakeOff();
        Assert.False(World.Get<DragonController>().IsGrounded);

        Dragon.Land();
        World.Wait(3);
        Near.Equal(new(-8, 0, 8), Place);
        Assert.Equal("About", Acting);
    }

    [Fact]
    public void Its_fire_burns_what_is_near_even_in_its_sleep()
    {
        var (near, far) = (World["NearRope"], World["FarRope"]);
        // Six seconds without fire leave the near rope whole, so its loss after the next six is
        // due to the fire alone.
        World.Wait(6);
        Assert.True(near.Exists());

        Dragon.Fire(true);
        World.Wait(6);
        Assert.Equal((false, true), (near.Exists(), far.Exists()));
    }

    [Fact]
    public void The_ring_steers_only_in_flight_and_the_last_point_stays()
    {
        TakeRing();
        Wake();
        Dragon.UsePathMovement = false;
        // The dragon is awake but on the ground, so pointing the ring at a target must not move
        // it.
        Beam("Left");
        World.Wait(1);
        Near.Equal(new(-8, 0, 8), Place);

        TakeOff();
        foreach (string point in (string[])["Left", "Right"])
        {
            Beam(point);
            // A click into the empty sky hits no target. The dragon must still go to the point
            // chosen before it.
            Pilot.LookAt(new Vector3(0, 50, 10));
            Pilot.Click();
            World.Wait(4);
            Near.Equal(World[point].Transform.Position, Place, within: 0.16f);
        }
    }

    [Fact]
    public void The_trigger_works_the_fire_in_flight_and_landing_puts_it_out()
    {
        TakeRing();
        // The trigger is held before the dragon wakes and is not pressed again, so the flames must
        // start by themselves once it flies.
        Pilot.HoldTrigger();
        Wake();
        Assert.False(IsBreathing);

        TakeOff();
        Assert.True(IsBreathing);
        Pilot.ReleaseTrigger();
        Assert.False(IsBreathing);

        Pilot.HoldTrigger();
        Assert.True(IsBreathing);
        Dragon.Land();
        // The trigger is still held here. Landing alone has to put the flames out, and within two
        // steps.
        World.Step(2);
        Assert.False(IsBreathing);
    }

    [Fact]
    public void Its_agent_leaves_it_and_goes_when_it_does()
    {
        // The agent is fetched first, because the check needs a reference to it after it has left
        // the scene.
        var agent = World["Agent"];
        Dragon.SceneObject.Destroy();
        World.Step(2);
        Assert.False(agent.Exists());
    }

    void Wake()
    {
        // WakeUp only starts the waking. The wait for the About state makes sure that the dragon
        // can act when the helper returns. A second call on a dragon that is already up returns
        // without harm, as TakeOff relies on.
        Dragon.WakeUp();
        World.WaitUntil(() => Acting == "About");
    }

    void TakeOff()
    {
        Wake();
        Dragon.JumpAndFly();
        World.Wait(3);
    }

    void TakeRing() => World.Get<HandItemSelector>().ActivateItem(World.Load<HandItem>("items/ring"));

    /// <summary>
    /// Works only after TakeRing, since the click goes to whatever the hand holds.
    /// </summary>
    void Beam(string point)
    {
        Pilot.LookAt(World[point]);
        Pilot.Click();
    }
}
