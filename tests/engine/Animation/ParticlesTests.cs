/*
 * Plays particle effects in a small world, ready-made templates as well as a parent and child
 * written in YAML, and checks by count how they fill, stop and vanish.
 */
namespace Tests;

public class ParticlesTests
{
    [Theory]
    [InlineData("star-burst")]
    [InlineData("puff")]
    [InlineData("dust")]
    [InlineData("splash")]
    [InlineData("confetti")]
    [InlineData("hearts")]
    [InlineData("firework")]
    public void AOneShotPlaysAndCleansUpAfterItself(string name)
    {
        using var world = new TestWorld("- name: Empty");
        var effect = world.Load<SceneObject>($"templates/effects/{name}").Copy();
        world.Wait(0.3f);
        Assert.True(effect.Get<Particles>()!.Count > 0);
        world.Wait(4);
        Assert.False(effect.Exists());
    }

    [Fact]
    public void AStreamKeepsItsRateAndItsPartsStartAndStopWithIt()
    {
        using var world = new TestWorld("""
            - name: Jet
              components: [Particles: { rate: 20, life: 2, playOnStart: false, simulationSpeed: 2 }]
              children: [{ name: Smoke, components: [Particles: { rate: 10 }] }]
            """);
        var (jet, smoke) = (world.Get<Particles>("Jet"), world.Get<Particles>("Jet/Smoke"));
        world.Wait(1);
        Assert.False(jet.IsAlive);

        jet.Play();
        world.Wait(0.5f);
        // At double speed, 0.5 s is a whole second to the jet, so rate 20 gives about 20; Smoke
        // keeps its own speed and makes about 5.
        Assert.InRange(jet.Count, 19, 20);
        Assert.InRange(smoke.Count, 4, 5);

        jet.Stop();
        world.Wait(0.1f);
        Assert.True(jet.IsAlive);
        // A life of 2 lasts 1 s here, so 1.1 s after the stop the last particle is gone.
        world.Wait(1);
        Assert.False(jet.IsAlive);
    }
}
