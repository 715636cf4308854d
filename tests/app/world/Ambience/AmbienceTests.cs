/*
 * Checks the moods of a world: a flickering light, birds that are startled at intervals, and a sky
 * that is tinted and turns. The scenes run in simulated time, so intervals and angles can be
 * worked out and compared closely.
 */
namespace Tests;

public sealed class AmbienceTests
{
    [Fact]
    public void AFlickerStaysInItsBandAndNeedsNoLight()
    {
        // The second object has no Light, so its flicker runs alongside with nothing to act on and
        // must not fail.
        using var world = new TestWorld("[components: [Light, LightRandomIntensity], components: [LightRandomIntensity]]");
        List<float> seen = [];
        for (int i = 0; i < 300; i++, world.Step())
            seen.Add(world.Get<Light>().Intensity);

        // The lowest value has to lie in this range, so the light must dip at least to 0.95 but
        // not below 0.8.
        Assert.InRange(seen.Min(), 0.8f, 0.95f);
        // Pairs each sample with the next one; a change of more than 0.008 within a frame would be
        // a visible jump.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.008f, 0.008f));
    }

    [Fact]
    public void BirdsAreStartledAtIntervalsAndAfterAFreshWaitOnceSwitchedBackOn()
    {
        using var world = new TestWorld("""
            - { name: Bird, active: false }
            - children: [position: [0, -1, 0]]
              components:
                - BirdFlock: { bird: /Bird, count: 1, spots: ., radius: 1, flySeconds: 0.1, restSeconds: 200 }
                - LandingSpots: { onScared: { call: Recorder.Note, with: scared } }
                - FlockScare: { landingController: . }
                - Recorder
            """);
        var (scare, notes) = (world.Get<Assets.Code.FlockScare>(), world.Get<Recorder>().Notes);
        world.Wait(25);
        Assert.Equal(2, notes.Count);

        // Two scares in 25 seconds fit an interval of ten, which would put the next at 30.
        // Switching off and on starts the wait again, so it comes at 35: not yet at 34.9, but by
        // 35.1.
        scare.Enabled = false;
        scare.Enabled = true;
        world.Wait(9.9f);
        Assert.Equal(2, notes.Count);
        world.Wait(0.2f);
        Assert.Equal(3, notes.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpaceSkyTakesOneColourWithItsNebulaAndWrapsAsItTurnsWhicheverComesFirst(bool colourFirst)
    {
        // Both components change the same sky material, so both orders are tried to show that
        // neither undoes the other's work.
        string[] parts =
        [
            "RandomSpaceColor: { colors: [color: [1, 0, 0], color: [0, 1, 0]], renderers: [.] }",
            "SkyRotate: { rotateSpeed: 10, useCustomStartRotation: true, startRotation: 355 }",
        ];
        using var world = new TestWorld($$"""
            - components:
                - Atmosphere: { sky: materials/space }
                - MeshRenderer
                - {{parts[colourFirst ? 0 : 1]}}
                - {{parts[colourFirst ? 1 : 0]}}
            """);

        world.Wait(1);

        var sky = Lighting.Current.SkyMaterial!;
        Assert.Contains(sky.GetColour("_Tint"), (Colour[])[Colour.Red, Colour.Green]);
        Assert.Equal(sky.GetColour("_Tint"), world.Get<Renderer>().SharedMaterial.GetColour("_TintColor"));
        // From 355, ten degrees a second lead to 365 after one second, which wraps to 5. The other
        // 0.2 is 0.02 seconds of turning.
        Assert.Equal(5.2f, sky.GetFloat("_Rotation"), 0.01f);
        // The loaded asset is still white, so the tint went to a copy and does not leak into other
        // users of the material.
        Assert.Equal(Colour.White, world.Load<Material>("materials/space").GetColour("_Tint"));
    }
}
