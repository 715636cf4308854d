/*
 * Checks how sounds are chosen, by the pair of surfaces that collide or by the name of a group.
 * Surface lookups are static and answered by the newest living provider, so the first test adds
 * and destroys providers to see who answers. The second plays groups by name and reads what is
 * playing and the source's settings.
 */
using KorvaneGames.Common;

namespace Tests;

public class SoundHelperTests
{
    [Fact]
    public void Surfaces_match_in_either_order_and_only_their_first_entry()
    {
        using var world = new TestWorld("""
            - name: Table
              components:
                - SurfaceSoundProvider:
                    surfaceCollisionInfo:
                      - { firstSurfaceName: wood, secondSurfaceName: stone, clips: [sound/effects/thud-wood] }
                      - { firstSurfaceName: stone, secondSurfaceName: wood, clips: [sound/effects/thud-stone] }
                      - { firstSurfaceName: wool, secondSurfaceName: wool }
            """);
        // Both entries fit this pair, but only the first is used, so thud-stone is never heard.
        Assert.Equal(["sound/effects/thud-wood"], Heard("stone", "wood"));
        // Names are compared with their case, and an entry without clips gives null.
        Assert.Equal(["none"], Heard("Wood", "stone"));
        Assert.Equal(["none"], Heard("wool", "wool"));

        var pop = world.Load<AudioClip>("sound/effects/pop");
        // The pair exists in the other order, so the clip joins that entry; cake and leaf get a
        // new one.
        world.Get<SurfaceSoundProvider>().AddSurfaceCollisionClip("stone", "wood", pop);
        world.Get<SurfaceSoundProvider>().AddSurfaceCollisionClip("cake", "leaf", pop);
        Assert.Equal(["sound/effects/pop", "sound/effects/thud-wood"], Heard("wood", "stone"));

        var newer = new SceneObject("Newer").Add<SurfaceSoundProvider>();
        // The newer provider has no entries, and the lookup does not fall back to the table's
        // until it is destroyed.
        Assert.Equal(["none"], Heard("leaf", "cake"));
        newer.DestroyNow();
        Assert.Equal(["sound/effects/pop"], Heard("leaf", "cake"));
        world["Table"].DestroyNow();
        Assert.Equal(["none"], Heard("leaf", "cake"));

        // The choice is random, so it is asked thirty times. If two clips are equally likely, the
        // chance of missing one is about 1 in 500 million. Sorting makes the order of hearing
        // irrelevant.
        static string[] Heard(string one, string other) =>
        [
            .. Enumerable.Range(0, 30)
                .Select(_ => SurfaceSoundProvider.GetCollisionClip(one, other)?.AssetName ?? "none").Distinct().Order(),
        ];
    }

    [Fact]
    public void The_first_group_of_a_name_plays_on_its_source_or_without_one()
    {
        using var world = new TestWorld("""
            - name: Farm
              components:
                - AudioSource: {}
                - PlayRandomSound:
                    groups:
                      - { name: call, clips: [sound/effects/sheep], source: ., minVolume: 0.2, maxVolume: 0.3,
                          minPitch: 2, maxPitch: 3 }
                      - { name: call, clips: [sound/effects/cat] }
                      - { name: pond, clips: [sound/effects/duck] }
                      - { name: empty }
            """);
        // The unknown name and the group without clips must pass quietly. The second group named
        // call is never reached, so no cat is heard, and pond plays though it has no source.
        foreach (string name in new[] { "unknown", "empty", "call", "pond" })
            world.Get<PlayRandomSound>().PlayRandom(name);

        Assert.Equal(["sound/effects/sheep", "sound/effects/duck"], Sound.Playing.Select(clip => clip.AssetName));
        Assert.InRange(world.Get<AudioSource>().Volume, 0.2f, 0.3f);
        Assert.InRange(world.Get<AudioSource>().Pitch, 2, 3);
    }
}
