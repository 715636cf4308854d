/*
 * Checks two ways of fading the view, ScreenFade and FadeCameraEffect, by what the camera gathers
 * to draw. Each test builds a small scene, lets a measured time pass and inspects draws, opacity
 * or effects, while a Recorder in the scene keeps the finished events in order.
 */
using KorvaneGames.EventSystem;

namespace Tests;

public sealed class FadeTests
{
    [Fact]
    public void OnlyFadesThatAnswerEventsCoverTheViewAndOnlyTheMainCameras()
    {
        using var world = new TestWorld("""
            - { name: Eye, components: [Camera, ScreenFade: { fadeColor: black 0.8 }] }
            - { name: Other, components: [Camera, ScreenFade: { fadeOnStart: false, canBeCalledByEvents: false }] }
            """);
        world.Wait(2.1f);
        Assert.Equal(0, Camera.Main!.Gather().Draws.Length);

        // The event goes out to fades in general, and Other stays clear because it sets
        // canBeCalledByEvents to false.
        Event<ScreenFade>.Send(fade => fade.FadeOut(1));
        world.Wait(0.5f);

        // Half of a one-second fade towards an alpha of 0.8 gives 0.4.
        Assert.Equal(0.4f, Assert.Single(Camera.Main.Gather().Draws.ToArray()).Material.MainColour.A, 0.02f);
        Assert.Equal(0, world.Get<Camera>("Other").Gather().Draws.Length);
    }

    [Fact]
    public void AFadeOfNoTimeEndsWithinTheCallAndMayStopDrawing()
    {
        using var world = new TestWorld("""
            - components:
                - Recorder
                - ScreenFade: { drawAfterFadeEnd: false, onFadeOutFinished: { call: Recorder.Note, with: out } }
            """);

        // No step of the world follows, so both the event and the zero opacity must come from
        // inside this call.
        world.Get<ScreenFade>().FadeOut(0);

        Assert.Equal(["out"], world.Get<Recorder>().Notes);
        Assert.Equal(0, world.Get<ScreenFade>().Opacity);
    }

    [Fact]
    public void TheCameraEffectFadesWithoutAWindowAndTellsOnce()
    {
        using var world = new TestWorld("""
            - components:
                - Camera
                - Recorder
                - EnableDepthRender: { applyOnEachRender: true }
                - FadeCameraEffect:
                    fadeInAtStart: true
                    onFadeInFinished: { call: Recorder.Note, with: in }
                    onFadeOutFinished: { call: Recorder.Note, with: out }
            """);
        var notes = world.Get<Recorder>().Notes;
        world.Wait(0.28f);
        // At 0.28 seconds the fade-in is still under way, so nothing has been noted.
        Assert.Empty(notes);

        world.Wait(1);
        world.Get<FadeCameraEffect>().FadeOut();
        world.Wait(1);

        Assert.Equal(["in", "out"], notes);
        Assert.Equal(1, Assert.Single(Camera.Main!.Gather().Effects).GetFloat("_Fade"));
        Assert.Equal(6, (int)Camera.Main.DepthTextureMode);
    }
}
