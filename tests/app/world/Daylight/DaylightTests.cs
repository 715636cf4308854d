/*
 * Checks how timers and blends carry a scene from day to night, through sky, clouds, ground,
 * water, ambient light and reflection probe. Each test builds a TestWorld from scene text, lets
 * simulated time pass where timing matters, and then reads materials, Lighting.Current or the log.
 * Events are wired in the scene text to Recorder.Note, so the order of Notes is the order in which
 * they were raised.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class DaylightTests
{
    [Fact]
    public void TheClockTakesSkyCloudsGroundAndWaterIntoTheNightAndRaisesEachEventOnce()
    {
        using var world = new TestWorld("""
            - name: Sky
              template: templates/sandbox/nightfall
              with: { seconds: 10 }
              components:
                - Recorder
                - GlobalTimeController:
                    totalTime: 10
                    onTimeElapsed: { call: Recorder.Note, with: over }
                    onNightTimeElapsed: { call: Recorder.Note, with: night }
                    timers: [{ raiseTime: 2, onTimerTick: { call: Recorder.Note, with: tick } }]
            - { name: Sea, components: [MeshRenderer: { material: materials/water }, WaterBlend: { timeController: /Sky }] }
            """);
        // These are the same material objects that the scene blends, since the later checks read
        // the changed values from them without loading again.
        var ground = world.Load<Material>("materials/nightfall/ground");
        var cloud = world.Load<Material>("materials/nightfall/cloud");
        Assert.Equal((0, Colour.White), (ground.GetFloat("_LightmapBlend"), cloud.MainColour));
        Assert.Equal("pictures/lightmaps/sandbox-night", ground.GetTexture("_SecondaryLightmap")!.AssetName);

        // Half of the 10 seconds has passed, so sky, ground and water must each stand at 0.5.
        world.Wait(5);
        Assert.Equal(0.5f, Lighting.Current.SkyMaterial!.GetFloat("_Blend"), 0.001f);
        Assert.Equal(0.5f, ground.GetFloat("_LightmapBlend"), 0.001f);
        Assert.Equal(0.5f, world.Get<Renderer>("Sea").SharedMaterial.GetFloat("_CubemapBlend"), 0.01f);
        // The renderer's water has reached 0.5 while the loaded asset still reads 0, so the blend
        // must work on a copy and leave the asset as it was.
        Assert.Equal(0, world.Load<Material>("materials/water").GetFloat("_CubemapBlend"));

        // This brings the clock to 15 seconds, 5 past its end. The ground must stop at exactly 1,
        // and no event may be noted a second time.
        world.Wait(10);
        Assert.Equal(1, ground.GetFloat("_LightmapBlend"));
        Assert.True(cloud.MainColour.R < 0.5f);
        Assert.Equal(["tick", "over", "night"], world.Get<Recorder>().Notes);
    }

    [Fact]
    public void SwitchersThatCannotWorkAreReportedAndASharedMaterialIsListedOnce()
    {
        using var world = new TestWorld("""
            - components: [GlobalLightmapBlend, LightmapSwitcher]
            - components: [MeshRenderer, LightmapSwitcher]
            - components:
                - MeshRenderer: { lightmapIndex: 1 }
                - LightmapSwitcher: { lightmapInfo: { lightmaps: [pictures/lightmaps/noon, pictures/lightmaps/noon] } }
            - components: [MeshRenderer: { material: materials/water }, LightmapSwitcher]
            """);

        world.ExpectLogged(LogLevel.Error, "Switcher without renderer");
        world.ExpectLogged(LogLevel.Error, "Lightmap index != 0 !");
        // Three renderers stand in the scene, yet the blend holds one material, and that one has
        // no night lightmap to blend to.
        Assert.Null(Assert.Single(world.Get<GlobalLightmapBlend>().Materials).GetTexture("_SecondaryLightmap"));
    }

    [Fact]
    public void ASkyBlendWorksOnACopyAndPutsOutTheAmbientLightInItsFirstThird()
    {
        using var world = new TestWorld("- components: [Atmosphere: { sky: materials/sky }, SkyboxBlend]");
        var lighting = Lighting.Current;
        // A blend of zero seconds finishes at once, without a step of the world, and leaves the
        // ambient light alone.
        world.Get<SkyboxBlend>().Blend(0);
        Assert.Equal((1, Lighting.UsualAmbient), (lighting.SkyMaterial!.GetFloat("_Blend"), lighting.Ambient));

        world.Get<SkyboxBlend>().Blend(3);
        // The ambient light fades over the first third of the blend, here 1 of 3 seconds, so after
        // 0.5 seconds half of it is left.
        world.Wait(0.5f);
        Near.Equal(Lighting.UsualAmbient * 0.5f, lighting.Ambient);
        world.Wait(2.6f);

        Assert.Equal((1, Colour.Clear), (lighting.SkyMaterial.GetFloat("_Blend"), lighting.Ambient));
        Assert.Equal(0, world.Load<Material>("materials/sky").GetFloat("_Blend"));
    }

    [Fact]
    public void TimersThatFallInOneFrameFireFromTheEndAndMayApplyTheNightLook()
    {
        // Both timers are due at second 1 and so fall in the same frame. The later entry in the
        // list fires first, which is why the notes read last, then first. That later entry also
        // calls ApplyNightSettings, whose effects on light, probe, Sun and Moon are checked below.
        using var world = new TestWorld("""
            - name: Day
              components:
                - Recorder
                - ReflectionProbe
                - DaytimeSettingsChanger:
                    nightSettings:
                      ambientColor: [0, 0, 1]
                      reflectionProbeSettings: [{ probe: ., changeColor: true, backgroundColor: black, bakeOn: true }]
                      objectsToActivate: [/Moon]
                      objectsToDeactivate: [/Sun]
                - TimerEventManager:
                    timerEvents:
                      - { time: 1, onTimerElapsed: { call: Recorder.Note, with: first } }
                      - time: 1
                        onTimerElapsed: [{ call: Recorder.Note, with: last }, call: DaytimeSettingsChanger.ApplyNightSettings]
            - { name: Sun }
            - { name: Moon, active: false }
            """);

        world.Wait(2);

        var probe = world.Get<ReflectionProbe>();
        Assert.Equal(["last", "first"], world.Get<Recorder>().Notes);
        Assert.Equal((Colour.Blue, Colour.Black, 2), (Lighting.Current.Ambient, probe.BackgroundColour, probe.RenderCount));
        Assert.Equal((true, false), (world["Moon"].IsActive, world["Sun"].IsActive));
    }
}
