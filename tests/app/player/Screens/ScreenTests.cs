/*
 * Plays small scenes written as YAML text and checks the components behind the screens: volume
 * sliders, step buttons, an end screen's sky, helpers for the first frame and a debug ray. A test
 * builds a TestWorld, acts through a component's public method or a tapped key, and then reads the
 * outcome from the scene or from static state such as AppSettings, Scenes and Lighting. Where a
 * component reads that static state as it starts, the state has to be set before the scene is
 * played.
 */
using Workbench;

namespace Tests;

public sealed class ScreenTests
{
    [Fact]
    public void TheSlidersShowTheStoredVolumesAndChangeThemOnlyWhenSaved()
    {
        // The world starts without a scene so that the volumes can be stored first; the sliders
        // pick them up when the scene is played.
        using var world = new TestWorld();
        (AppSettings.NatureSoundsVolume, AppSettings.SpeechVolume, AppSettings.MusicVolume) = (0.25f, 0.5f, 0.75f);
        world.Play("""
            - { name: Nature, components: [Slider] }
            - { name: Speech, components: [Slider] }
            - { name: Music, components: [Slider] }
            - components: [SettingsUI: { natureSoundsSlider: /Nature, speechSlider: /Speech, musicSlider: /Music }]
            """);
        // Moves the music slider from 0.75 to 0.875 while the stored volume must stay at 0.75.
        // These numbers are exact in binary, so the comparisons need no tolerance.
        Scenes.FindAll<Slider>().ForEach(slider => slider.Value += 0.125f);
        Assert.Equal(0.75f, AppSettings.MusicVolume);

        world.Get<SettingsUI>().OnSaveButtonClick();
        Assert.Equal(
            (0.375f, 0.625f, 0.875f),
            (AppSettings.NatureSoundsVolume, AppSettings.SpeechVolume, AppSettings.MusicVolume));
    }

    [Fact]
    public void AStepButtonRestsAtItsEndOfTheSlider()
    {
        using var world = new TestWorld("""
            - { name: Slider, components: [Slider: { value: 0.95 }] }
            - { name: Up, components: [Image, Button, SliderButton: { slider: /Slider }] }
            - { name: Down, components: [Image, Button, SliderButton: { slider: /Slider, applyValue: -2 }] }
            """);
        // Up has 0.05 left to go and Down overshoots the low end by far, so one press reaches the
        // end either way. The second round also proves that Up takes rays again once the slider
        // has left its end.
        foreach (string pressed in new[] { "Up", "Down" })
        {
            world.Get<SliderButton>(pressed).OnCLick();
            world.Step();
            Assert.Equal(pressed, Assert.Single(Scenes.FindAll<Image>(), image => !image.RaycastTarget).SceneObject.Name);
        }
    }

    [Fact]
    public void AnEndScreenBringsItsSkyAndTakesItAwayAgain()
    {
        using var world = new TestWorld("""
            - components: [Atmosphere: { sky: materials/glow }]
            - { name: End, components: [EndScreenUI: { vrModeSkybox: materials/sprite }] }
            """);
        Assert.Equal("materials/sprite", Lighting.Current.SkyMaterial!.AssetName);
        // Switching the object off is the whole trigger: the sky that Atmosphere had set must
        // return without another call.
        world["End"].SetActive(false);
        Assert.Equal("materials/glow", Lighting.Current.SkyMaterial!.AssetName);
    }

    [Fact]
    public void TheSmallHelpersSetAScreenUpOnItsFirstFrame()
    {
        // Welcome starts inactive and OtherStore active, the reverse of what is expected, so a
        // helper that did nothing would fail.
        using var world = new TestWorld("""
            - { name: Eye, components: [Camera] }
            - { name: Welcome, active: false }
            - name: OtherStore
            - components:
                - Canvas
                - AdjustCameraToCanvas: { canvas: ., cameraToAdjust: /Eye }
                - ActivateOnStart: { objectsToActivate: [/Welcome] }
                - ShareUI: { getOnAppStorePlayButton: /OtherStore }
            """);
        Assert.Same(world.Get<Camera>(), world.Get<Canvas>().EventCamera);
        Assert.Equal((true, false), (world["Welcome"].IsActive, world["OtherStore"].IsActive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDebugRayHidesWhatItPointsAtUntilItIsReset(bool wholeObjects)
    {
        using var world = new TestWorld($$"""
            - components: [DebugRaycaster: { traceOrigin: ., traceLayers: all, toggleGameObjects: {{wholeObjects}} }]
            - { name: Box, position: [0, 0, 5], components: [BoxCollider, Particles] }
            """);
        // Kept from before the tap, so the later checks need no lookup on an object that may be
        // inactive by then.
        var renderer = world.Get<Renderer>("Box");
        new Pilot(world).Tap(Key.F2);
        // With wholeObjects the object goes inactive and its renderer stays enabled; without it
        // the object stays active and the renderer is disabled.
        Assert.Equal((!wholeObjects, wholeObjects), (world["Box"].IsActive, renderer.Enabled));
        world.Get<DebugRaycaster>().ResetRenderers();
        // One check serves both cases, whether the reset had to bring back the object or its
        // renderer.
        Assert.True(renderer.IsRunning);
    }
}
