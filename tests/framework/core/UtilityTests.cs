/*
 * Covers separate helpers that share no state: an id allocator, a scrambled index walk, a timer,
 * XML configuration, platform quality settings, a surviving manager, stored ad records, trigger
 * filtering and timed destruction. Tests that need time, files or a scene create their own
 * TestWorld and dispose of it at the end. Where time matters, the world's clock is advanced by
 * Wait, Step or WaitUntil, so the expected seconds are simulated ones.
 */
using KorvaneGames.Common;
using KorvaneGames.GameFramework;

namespace Tests;

public class UtilityTests
{
    [Fact]
    public void FreedIdsComeBackOldestFirst()
    {
        var ids = new IntegerIndex();
        Assert.Equal([0, 1, 2], new[] { ids.Get(), ids.Get(), ids.Get() });
        ids.Free(1);
        ids.Free(0);
        // Index 3 was never handed out and counts as free, just like the returned 0; 2 is still
        // held.
        Assert.Equal((true, false, true), (ids.IsIndexFree(0), ids.IsIndexFree(2), ids.IsIndexFree(3)));
        // Reuse follows the order of release, 1 and then 0, not the numeric order. A new number,
        // 3, comes only when the returned ones run out.
        Assert.Equal([1, 0, 3], new[] { ids.Get(), ids.Get(), ids.Get() });
        Assert.Throws<IndexOutOfRangeException>(() => new IntegerIndex(ulong.MaxValue).Get());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 11)]
    [InlineData(1010, 1051)]
    [InlineData(24509, 24509)]
    public void AScrambledWalkVisitsEveryIndexOnceAndRefusesWhatItCannotWalk(int count, int prime)
    {
        using var world = new TestWorld();
        var search = new PrimeSearch(count);
        // GetNext moves the search on, so the lazy query must be stored once; enumerating it again
        // for the second assert would draw further values.
        var walk = Enumerable.Range(0, count).Select(_ => search.GetNext()).ToList();
        Assert.Equal(Enumerable.Range(0, count), walk.Order());
        // The prime is at least as large as count but need not be the nearest: 1010 gets 1051
        // although 1013 is prime. The walk ends on index 0, and -1 then signals that nothing is
        // left.
        Assert.Equal((prime, 0, -1), (search.currentPrimeValue, walk[^1], search.GetNext()));
        // Zero is tried in the row for 1; the other rows exceed the largest count that is accepted
        // here, for example 10 + 24509 = 24519.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PrimeSearch(count == 1 ? 0 : count + 24509));
    }

    [Fact]
    public void ATimerTicksOncePerUpdateAndSkipsItsPause()
    {
        using var world = new TestWorld();
        var timer = new SimpleTimer { TickCount = 2 };
        List<int> seconds = [];
        timer.OnTimerTick += _ => seconds.Add((int)MathF.Round(Time.Now));
        timer.Start();
        world.Wait(3);
        // Three seconds have passed, yet the two updates at the same moment give one tick between
        // them; missed ticks are not made up.
        timer.Update();
        timer.Update();
        timer.Pause();
        world.Wait(5);
        timer.Resume();
        world.WaitUntil(() =>
        {
            timer.Update();
            return timer.IsStopped;
        });
        // The first tick falls at 3. The second needs one more second of running time, and the
        // pause from 3 to 8 does not count, which gives 3 + 5 + 1 = 9. TickCount is then reached
        // and the timer stops.
        Assert.Equal([3, 9], seconds);
    }

    [Fact]
    public void TheConfigurationSkipsBadFilesAndNamesThem()
    {
        const string Folder = "StreamingAssets/Configuration/";
        using var world = new TestWorld()
            .AddFile(Folder + "Audio.xml", """
                <?xml version="1.0"?>
                <ENTRIES>
                  <array name="k"><string name="x">a</string><String>b &amp; c</String></array>
                  <string Name="k">ignored</string>
                  <string name="empty"/>
                  <string name="k">12</string>
                </ENTRIES>
                """)
            .AddFile(Folder + "cut.xml", "<entries><string name=\"k\">1")
            .AddFile(Folder + "dtd.xml", "<!DOCTYPE entries [<!ENTITY e 'x'>]><entries><string name='k'>&e;</string></entries>");

        Assert.Equal(12, Configuration.GetInt("Audio", "k"));
        // An array and a string may share the name k because each getter looks among its own kind.
        // Element names match in any case (ENTRIES, String), and the entity is decoded to &.
        Assert.Equal(["a", "b & c"], Configuration.GetStringArray("Audio", "k"));
        // Section names are case-sensitive, so "audio" does not find Audio.xml. The truncated file
        // and the one with a DOCTYPE yield no entries at all, not even those read before the
        // error.
        Assert.All(["audio", "cut", "dtd"], section => Assert.Null(Configuration.GetString(section, "k")));
        world.ExpectLogged(LogLevel.Error, "cut.xml is skipped");
        world.ExpectLogged(LogLevel.Error, "dtd.xml is skipped");
    }

    [Fact]
    public void TheFirstEntryForThePlatformAppliesUpToAnEffectThatIsMissing()
    {
        using var world = new TestWorld("""
            - components:
                - MaterialPostprocess
                - PlatformQualityAdjuster:
                    adjustments:
                      - { platform: iOS, changeQualityLevel: true }
                      - platform: Android
                        enableFilmicTonemapping: { change: true }
                        enableAntiAliasing: { change: true }
                        changeTargetFramerate: true
                      - { platform: Android, changeQualityLevel: true }
            """);
        world.ExpectLogged(LogLevel.Exception, "Anti-aliasing cannot be adjusted");
        // The iOS entry is passed over and the first Android entry is taken. Its tone mapping step
        // has already switched the effect off when the anti-aliasing step throws, and the quality
        // level asked for by the second Android entry is not applied.
        Assert.Equal((false, 0, Quality.Good), (world.Get<MaterialPostprocess>().Enabled, Screen.TargetFrameRate, Quality.Level));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndAnAdKeepsItsStoredRecord()
    {
        const string Scene = "[{ components: [ApplicationManager] }, { components: [ShowAds: { guid: here }] }]";
        using var world = new TestWorld(Scene);
        var first = ApplicationManager.Get;
        // The first play stores a record of zeros under AD_INFO_ plus the guid. The spelling
        // attemtCount is part of the stored format, so renaming the field would lose saved counts.
        Assert.Equal("""{"showCount":0,"attemtCount":0}""", Settings.GetString("AD_INFO_here"));

        Settings.SetString("AD_INFO_here", """{"showCount":4,"attemtCount":5}""");
        // Playing the scene again brings a second manager while the first is still alive; the
        // newcomer must go, and ShowAds must read the stored 5 instead of writing zeros over it.
        world.Play(Scene);
        world.ExpectLogged(LogLevel.Warning, "GameManager already exist");
        Assert.Same(first, Scenes.FindAll<ApplicationManager>().Single());
        Assert.Equal(5, world.Get<ShowAds>().CurrentAdInfo!.attemtCount);
    }

    [Theory]
    [InlineData("triggerOnce: true", "in out")]
    [InlineData("triggerOnce: false, tagFilter: Ball", "in out out in")]
    public void ATriggerHandlerFiltersEntriesOnly(string settings, string expected)
    {
        using var world = new TestWorld($$"""
            - name: Zone
              components:
                - Recorder
                - SphereCollider: { isTrigger: true }
                - TriggerEventHandler:
                    { {{settings}}, onTriggerEnter: { call: Recorder.Note, with: in },
                      onTriggerExit: { call: Recorder.Note, with: out } }
            - { name: Ball, tag: Ball, position: [9, 0, 0], components: [SphereCollider, RigidBody: { isKinematic: true }] }
            - { name: Brick, position: [9, 0, 0], components: [SphereCollider, RigidBody: { isKinematic: true }] }
            """);
        // With the Ball filter the moves give: Ball in, Brick's entry dropped, Brick's exit noted
        // all the same, Ball out, Ball in. With triggerOnce, the first entry and the first exit
        // are each noted once and later ones are dropped.
        foreach (var (name, x) in new[] { ("Ball", 0), ("Brick", 0), ("Brick", 9), ("Ball", 9), ("Ball", 0) })
        {
            world[name].Transform.Position = new(x, 0, 0);
            world.Step(3);
        }
        Assert.Equal(expected, string.Join(' ', world.Get<Recorder>().Notes));
    }

    [Fact]
    public void AResetTimerStartsTheWaitForDestructionAfreshAndHidingDoesNotStopIt()
    {
        using var world = new TestWorld("- components: [DestroyOnTime]");
        var timed = world.Get<DestroyOnTime>();
        world.Wait(4);
        timed.ResetTimer();
        timed.SceneObject.SetActive(false);
        world.WaitUntil(() => !timed.Exists());
        // The reset at 4 starts a new wait of 5 seconds, so the object goes at 9 instead of 5,
        // although it is inactive all that time.
        Assert.Equal(9, Time.Now, 0.05f);
    }
}
