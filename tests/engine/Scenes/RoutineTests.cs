/*
 * Checks when routines resume and what ends them. Each test gets a fresh world with one Recorder
 * as host, starts an iterator on it, and lets frames of 0.02 s pass.
 */
namespace Tests;

public sealed class RoutineTests : IDisposable
{
    readonly TestWorld world = new("- { name: Host, components: [Recorder] }");

    Recorder Host => world.Get<Recorder>("Host");

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFirstStepRunsAtOnceAndEachWaitEndsOnItsFrame()
    {
        List<int> frames = [];
        Host.StartRoutine(Steps());
        Assert.Equal([1], frames);
        world.Wait(2);
        // The first entry is made inside StartRoutine. A null wait ends in frame 2, EndOfFrame
        // still in frame 2, one second 50 frames later in 52, and the nested routine and the
        // physics step take one frame each.
        Assert.Equal([1, 2, 2, 52, 53, 54], frames);

        IEnumerator Steps()
        {
            // Functions are listed so that each wait is made only when its turn comes.
            foreach (var next in (Func<object?>[])
                [() => null, () => Wait.EndOfFrame, () => Wait.Seconds(1), Inner, () => Wait.PhysicsStep])
            {
                frames.Add(Time.FrameCount);
                yield return next();
            }
            frames.Add(Time.FrameCount);
        }

        static IEnumerator Inner()
        {
            yield return null;
        }
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("deactivate and activate", false)]
    [InlineData("destroy", false)]
    [InlineData("stop", false)]
    [InlineData("freeze time", false)]
    public void ARoutineOutlivesOnlyTheDisablingOfItsComponent(string what, bool finishes)
    {
        bool finished = false;
        var routine = Host.StartRoutine(Steps());
        switch (what)
        {
            case "disable": Host.Enabled = false; break;
            case "destroy": Host.Destroy(); break;
            case "stop": routine.Stop(); break;
            case "freeze time": Time.Scale = 0; break;
            default:
                // No frame passes between the two calls, so deactivating must end the routine at
                // once, and activating does not bring it back.
                world["Host"].SetActive(false);
                world["Host"].SetActive(true);
                break;
        }
        world.Wait(2);
        Assert.Equal(finishes, finished);

        IEnumerator Steps()
        {
            yield return Wait.Seconds(1);
            finished = true;
        }
    }
}
