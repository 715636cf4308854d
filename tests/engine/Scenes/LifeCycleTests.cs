/*
 * Checks when the engine calls a component's hooks, and how objects, scenes and time behave from
 * frame to frame. Witness components write their object's name and the hook into the static Calls
 * list, and Heard returns that list as one string and empties it. A TestWorld given a scene has
 * already played one frame when its constructor returns, so the calls of that frame are in the
 * list before the first Step.
 */
namespace Tests;

public class LifeCycleTests
{
    /// <summary>
    /// Static because the scene loader creates the components, which leaves no way to hand them a
    /// list. The constructor empties it, as xUnit makes a new instance for each test.
    /// </summary>
    static readonly List<string> Calls = [];

    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void HooksRunInTheOrderOfAFrameAndQuittingDestroysEverything()
    {
        using (var world = new TestWorld())
        {
            // Subscribed before Play, since the scene is loaded during that call.
            Scenes.Loaded += scene => Calls.Add($"loaded {scene.Name}");
            world.Play("""
                - { name: A, components: [Witness], children: [{ name: B, components: [Witness] }] }
                - { name: Off, components: [Witness: { enabled: false }] }
                - { name: Asleep, active: false, components: [Witness] }
                """);
            // Parents come before children, and each component is enabled right after its
            // creation. A disabled component is still created, but one on an inactive object is
            // not.
            Assert.Equal(
                "A create, A enable, B create, B enable, Off create, loaded Test, A first, B first, "
                + "A physics, B physics, A frame, B frame, A late, B late", Heard());
        }
        // Everything enabled is disabled before anything is destroyed. Off was never enabled and
        // so is only destroyed, and Asleep, never created, is silent.
        Assert.Equal("A disable, B disable, A destroy, B destroy, Off destroy", Heard());
    }

    [Fact]
    public void AnInactiveObjectIsCreatedWhenItWakesAndHasOneFirstFrame()
    {
        using var world = new TestWorld("- { name: A, active: false, components: [Witness] }");
        world["A"].SetActive(true);
        world.Step();
        world["A"].SetActive(false);
        world.Step();
        world["A"].SetActive(true);
        world.Step();
        // Waking a second time repeats only the enable call; create and first happen once in a
        // component's life.
        Assert.Equal(
            "A create, A enable, A first, A physics, A frame, A late, A disable, A enable, A physics, A frame, A late", Heard());
    }

    [Fact]
    public void AComponentThatEnablesItselfIsWhollyCreatedFirst()
    {
        using var world = new TestWorld("- components: [Eager: { enabled: false }]");
        Assert.Equal("create, enable", Heard());
    }

    [Fact]
    public void AnErrorInAHookIsLoggedAndTheFrameGoesOn()
    {
        using var world = new TestWorld("[{ components: [Clumsy] }, { name: A, components: [Witness] }]");
        // A's late hook comes after the throwing frame hook in the same frame, so the error did
        // not cut the frame short.
        Assert.Contains("A late", Calls);
        Assert.Contains(nameof(Clumsy), world.Problems.Single().Trace);
        world.ExpectLogged(LogLevel.Exception, "tripped");
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndTakesTheWholeTree()
    {
        using var world = new TestWorld("[{ name: A, children: [{ name: B, components: [Witness] }] }, { name: Later }]");
        var (child, later) = (world.Get<Witness>(), world["Later"]);
        world["A"].Destroy();
        later.Destroy(afterSeconds: 1);
        Assert.True(child.Exists());

        // This makes 49 frames of 0.02 s, one short of the full second, so the next Step is the
        // one that removes Later.
        world.Wait(0.98f);
        Assert.False(child.Exists());
        Assert.Null(Scenes.Find<Witness>());
        Assert.True(later.Exists());
        world.Step();
        Assert.False(later.Exists());
    }

    [Fact]
    public void ALongFrameCountsAsATenthAndTheTimeScaleSparesRealTime()
    {
        using var world = new TestWorld("- { name: A, components: [Witness] }") { FrameSeconds = 3 };
        Calls.Clear();
        world.Step();
        // The 3 s frame counts as 0.1 s, which holds five physics steps of 0.02 s.
        Assert.Equal(5, Calls.Count(call => call == "A physics"));

        Time.Scale = 0;
        world.Step();
        Assert.Equal(5, Calls.Count(call => call == "A physics"));
        // FrameSeconds is set only after the constructor's first frame of 0.02 s. Game time is
        // then 0.02 + 0.1 + 0, and real time 0.02 + 3 + 3.
        Assert.Equal(0.12f, Time.Now, 1e-5f);
        Assert.Equal(6.02f, Time.RealNow, 1e-5f);
    }

    [Fact]
    public void AHeldSceneWaitsAndKeptObjectsOutliveTheSwitch()
    {
        using var world = new TestWorld("[{ name: Kept }, { name: Left }]");
        world["Kept"].KeepAcrossScenes();
        world.AddFile("scenes/Next.yaml", "- { name: New, components: [Witness] }");

        var load = Scenes.LoadInBackground("Next");
        load.AllowActivation = false;
        world.Wait(1);
        // After a second of waiting the old scene is still active and nothing in the new one has
        // run a hook.
        Assert.Equal(("Test", false, ""), (Scenes.Active.Name, load.IsDone, Heard()));

        load.AllowActivation = true;
        world.Step();
        Assert.Equal(("Next", true), (Scenes.Active.Name, load.IsDone));
        Assert.Equal(["Kept", "New"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndAPositiveTurnGoesRight()
    {
        using var world = new TestWorld("""
            - { name: Arm, position: [1, 0, 0], rotation: [0, 90, 0], scale: 2, children: [{ name: Hand, position: [0, 0, 1] }] }
            - { name: Ball, position: [5, 6, 7], rotation: [20, 30, 40] }
            """);
        // The hand's offset of 1 along z is doubled by the scale and turned right onto x: 1 + 2 =
        // 3.
        Near.Equal(new Vector3(3, 0, 0), world["Arm/Hand"].Transform.Position);

        var ball = world["Ball"].Transform;
        // The new parent is turned and has scale 2, so the ball's local values must change for its
        // world pose to stay the same.
        ball.SetParent(world["Arm/Hand"].Transform);
        Near.Equal(new Vector3(20, 30, 40), ball.Rotation.ToEuler());
        Near.Equal(Vector3.One, ball.Scale);
        world["Arm"].Transform.Position += Vector3.Up;
        Near.Equal(new Vector3(5, 7, 7), ball.Position);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        using var world = new TestWorld("- { name: A, components: [Recorder] }");
        world.Get<Recorder>().StartRoutine(Forever());
        // Gives one-time allocations a chance to happen before the measurement starts.
        world.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }
    }

    /// <summary>
    /// Emptying the list lets each check see only the calls since the one before.
    /// </summary>
    static string Heard()
    {
        string heard = string.Join(", ", Calls);
        Calls.Clear();
        return heard;
    }

    sealed class Witness : Component
    {
        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnFirstFrame() => Note("first");
        protected override void OnPhysicsStep() => Note("physics");
        protected override void OnFrame() => Note("frame");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => Calls.Add($"{SceneObject.Name} {hook}");
    }

    sealed class Eager : Component
    {
        protected override void OnCreate()
        {
            // Enabled is set before the note is written, so "create, enable" can only come out if
            // OnEnable waits until OnCreate has returned.
            Enabled = true;
            Calls.Add("create");
        }

        protected override void OnEnable() => Calls.Add("enable");
    }

    sealed class Clumsy : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("tripped");
    }
}
