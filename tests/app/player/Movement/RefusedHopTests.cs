/*
 * Double clicks at different targets and checks that a hop, a refusal or a press follows, and that
 * sound, shaking face and red ring agree with it. The pilot aims first, the marker ring is read,
 * and only then comes the click, so the ring is tested as a promise of what the click will do. A
 * second test compares the loudness of the refusal with a voice and the music.
 */
using Workbench;
using Zephlor.Pebblo;

namespace Tests;

public sealed class RefusedHopTests
{
    // A crate to stand nowhere on, and a toy that a double click presses rather than hops past.
    const string Things = """
        - { name: Crate, layer: Obstacle, position: [3, 0.5, 4], components: [BoxCollider: { size: [1, 1, 1] }] }
        - { name: Toy, template: templates/level/toy, position: [-3, 0, 4], components: [Recorder] }
        """;

    /// <summary>
    /// The toy is the case where both flags are false: the click belongs to the toy, so the player
    /// neither moves nor hears a refusal.
    /// </summary>
    [Theory]
    [InlineData("floor", 0, 3, true, false)]
    [InlineData("crate", 3, 4, false, true)]
    [InlineData("sky", 0, 60, false, true)]
    [InlineData("toy", -3, 4, false, false)]
    public void EveryDoubleClickOnTheGroundHopsOrShakesItsHead(string what, float x, float z, bool hops, bool refused)
    {
        using var playground = new Playground(Things);
        var (world, pilot) = playground;
        // The heights put the aim on the crate's top at 1, far above the ground for the sky, and
        // on the toy's body at 0.4.
        var spot = what switch { "crate" => new Vector3(x, 1, z), "sky" => new Vector3(x, 40, z), "toy" => new(x, 0.4f, z), _ => new(x, 0, z) };
        pilot.LookAt(spot);
        bool ringShown = Scenes.Roots.Single(root => root.Name.StartsWith("TeleportMarker")).Transform.Children[0].SceneObject.IsActive;

        pilot.DoubleClick();

        Assert.Equal(hops, ringShown);
        Assert.Equal(hops, pilot.Feet != Vector3.Zero);
        Assert.Equal(refused, Sound.Playing.Any(clip => clip.AssetName == "sound/effects/cannot-hop"));
        Assert.Equal(refused, Pilot.Find("Pointing/Mark/Face").Get<ClipPlayer>()!.IsPlaying);

        // The red ring stays long enough for a child to see it, and then goes.
        world.Wait(0.6f);
        Assert.Equal(refused, Pilot.Find("Pointing/Mark/Face/No").IsActive);
        world.Wait(1.2f);
        Assert.False(Pilot.Find("Pointing/Mark/Face/No").IsActive);
    }

    [Fact]
    public void ARefusalIsAsLoudAsTheVoiceAndFarAboveTheMusic()
    {
        float refusal = Peak("sound/effects/cannot-hop"), voice = Peak("sound/voice/common/hello"), music = Peak("sound/music/meadow");
        Assert.InRange(refusal, 0.8f * voice, 1);
        Assert.True(refusal > 4 * music, $"{refusal} against the music's {music}");
    }

    /// <summary>
    /// Waits up to 20 seconds for the samples to be unpacked, since a peak taken earlier could miss
    /// the loudest part. Only the X channel is measured.
    /// </summary>
    static float Peak(string name)
    {
        using var world = new TestWorld("");
        var clip = world.Load<AudioClip>(name);
        var samples = clip.Unpack();
        SpinWait.SpinUntil(() => samples.ReadyFrames == clip.Frames, 20_000);
        return Enumerable.Range(0, clip.Frames).Max(frame => Math.Abs(samples[frame].X));
    }
}
