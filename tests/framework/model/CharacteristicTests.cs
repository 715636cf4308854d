/*
 * Checks how a Characteristic turns its base value and its modifiers into Value. Tests build one
 * through With, which initializes it and then registers the modifiers in the given order. Run
 * moves the clock and calls Update, which is what lets timed modifiers act and expire. Instant
 * modifiers show in Value without any Update.
 */
using KorvaneGames;
using static KorvaneGames.ModificatorOperators;

namespace Tests;

public sealed class CharacteristicTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void InstantModifiersActInTheirOrderWithinTheBounds()
    {
        // The order of registration counts: (10 + 5) * 2 = 30, but 10 * 2 + 5 = 25 on the next
        // line.
        Assert.Equal(30, With(new() { baseValue = 10 }, Modifier(ADD, 5), Modifier(MULTIPLY_BASE, 2)).Value);
        Assert.Equal(25, With(new() { baseValue = 10 }, Modifier(MULTIPLY_BASE, 2), Modifier(ADD, 5)).Value);
        Assert.Equal(0, With(new() { baseValue = 0 }, Modifier(ADD, 5)).Value);

        // By default a base of 0 keeps the value at 0 whatever is added. Setting this flag to
        // false is what lets the modifier act.
        var unresting = new Characteristic { baseValue = 0, applyModificatorsWhenBaseIsLessOrEqualZero = false };
        Assert.Equal(5, With(unresting, Modifier(ADD, 5)).Value);
        // 5 - 10 falls below zero, so resetValue takes its place; below, 60 * 2 = 120 is cut to
        // 95.
        var resetting = new Characteristic { baseValue = 5, resetWhenModifiedToZero = true, resetValue = 0.01f };
        Assert.Equal(0.01f, With(resetting, Modifier(ADD, -10)).Value);
        Assert.Equal(95, With(new() { baseValue = 60, clampMaximum = true, maxValue = 95 }, Modifier(MULTIPLY_ACTUAL, 2)).Value);
    }

    [Fact]
    public void NestedModifiersActByKindAndOnlyOnce()
    {
        var (outer, add) = (Modifier(ADD, 2), Modifier(ADD, 1));
        Array.ForEach([Modifier(MULTIPLY_ACTUAL, 0.5f), add, add, Modifier(MULTIPLY_BASE, 3)], outer.AddModificator);
        // Nested modifiers act by kind, not in the order added: first the base multiplier, then
        // the sum, then the actual multiplier, so (2 * 3 + 1) * 0.5 = 3.5. The second add is not
        // counted; without any, 2 * 3 * 0.5 = 3.
        Assert.Equal(3.5f, outer.Value);
        outer.RemoveModificator(add);
        Assert.Equal(3, outer.Value);
    }

    [Fact]
    public void ModifiersExpireTogetherUnlessRegisteredAgain()
    {
        CharacteristicModificator[] all = [new(1) { EffectTime = 1 }, new(2) { EffectTime = 1 }, new(4) { EffectTime = 1 }];
        var stat = With(new() { baseValue = 10 }, all);
        List<(float Value, int Frame)> expired = [];
        int changes = 0;
        stat.OnModificatorTimeExpired += modifier => expired.Add((modifier.Value, Time.FrameCount));
        stat.OnChanged += () => changes++;

        Run(stat, 0.6f);
        // Registering again restarts the modifier's second at 0.6, so it outlasts the run, which
        // ends at 1.2, while the other two expire at 1. That leaves 10 + 4 = 14.
        stat.RegisterModificator(all[2]);
        Run(stat, 0.6f);
        Assert.Equal([(1, expired[0].Frame), (2, expired[0].Frame)], expired);
        Assert.Equal((14, 2), (stat.Value, changes));
    }

    /// <summary>
    /// The rate adds 2 over the second, 10 to 12. An instant 5 is also put into the base in each of
    /// the 50 frames and counts once more on top, hence 51 times.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(5, 12 + 5 * 51)]
    public void ATimedModifierIsARateThatFoldsInstantOnesIntoTheBaseEachFrame(float instant, float afterASecond)
    {
        var rate = new CharacteristicModificator(2) { ModificationMode = ModificatorMode.Time };
        var stat = With(new() { baseValue = 10, AllowTimeModificators = true }, rate, Modifier(ADD, instant));
        Run(stat, 1);
        Assert.Equal(afterASecond, stat.Value, 0.01f);
    }

    [Fact]
    public void ModifiersOfTheWrongModeAreRefused()
    {
        var stat = With(new(), new CharacteristicModificator(2) { ModificationMode = ModificatorMode.Time });
        Run(stat, 1);
        // The refused modifier leaves the default base of 1 unchanged, even after a second of
        // updates.
        Assert.Equal(1, stat.Value);
        world.ExpectLogged(LogLevel.Error, "Time modificator not allowed on this characteristic");
        Assert.Throws<ArgumentOutOfRangeException>(
            () => stat.RegisterModificator(new() { ModificationMode = (ModificatorMode)7 }));
    }

    static CharacteristicModificator Modifier(ModificatorOperators how, float value) => new(value) { Operator = how };

    static Characteristic With(Characteristic stat, params CharacteristicModificator[] modifiers)
    {
        stat.Init();
        Array.ForEach(modifiers, stat.RegisterModificator);
        return stat;
    }

    void Run(Characteristic stat, float seconds)
    {
        // Rounding keeps float error in the division from adding a frame. Step comes first so that
        // Update sees the new frame's time.
        for (int frame = 0; frame < MathF.Round(seconds / world.FrameSeconds); frame++)
        {
            world.Step();
            stat.Update();
        }
    }
}
