/*
 * Checks a character's experience, hit points and item modifiers on a hero loaded from YAML. The
 * constructor writes the file, loads it, copies the result and initializes the copy, so tests
 * change the copy and begin at level 0 with 100 hit points. Setting XP drives the level, which in
 * turn drives damage and hit points.
 */
using KorvaneGames;
using KorvaneGames.GameFramework;

namespace Tests;

public sealed class CharacterTemplateTests : IDisposable
{
    readonly TestWorld world = new();
    readonly CharacterTemplate hero;

    public CharacterTemplateTests()
    {
        hero = world.AddFile("hero.yaml", """
            CharacterTemplate:
              hitPoints: { baseValue: 100 }
              hitPointsRegenerationSpeed: { baseValue: 50 }
              damage: { baseValue: 10 }
            """).Load<CharacterTemplate>("hero").Copy();
        hero.Initialize();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// After level L the next threshold is 100 * (L + 1) * (L + 2); level 10 gives 100 * 11 * 12 =
    /// 13200. A threshold belongs to the higher level: 599 is level 1 and 600 is level 2.
    /// </summary>
    [Theory]
    [InlineData(199, 0, 200)]
    [InlineData(200, 1, 600)]
    [InlineData(599, 1, 600)]
    [InlineData(600, 2, 1200)]
    [InlineData(11000, 10, 13200)]
    [InlineData(6579199, 256, 6630600)]
    public void ExperienceGivesTheLevel(uint xp, uint level, uint next) =>
        Assert.Equal((level, next), (CharacterTemplate.GetLevelFromXp(xp), CharacterTemplate.GetXpForNextLevel(xp)));

    [Fact]
    public void ANewLevelRefillsHitPointsAndOnlyARiseIsALevelUp()
    {
        List<string> told = [];
        hero.OnXpChanged += _ => told.Add("xp");
        hero.OnLevelUp += _ => told.Add("up");

        hero.XP = 750;
        Assert.Equal(126.98f, hero.ActualHitPoints, 0.01f);
        // Level 2 runs from 600 to 1200, so 750 is (750 - 600) / 600 = 0.25 of the way.
        Assert.Equal((12, 0.25f), (hero.Damage, hero.GetXpProgressNormalized()));
        hero.XP = 750;
        hero.ChangeXpBy(0);
        // XP is unsigned, so the loss must stop at 0 instead of wrapping. Falling from level 2
        // raises no "up".
        hero.ChangeXpBy(int.MinValue);
        Assert.Equal((0u, 100), (hero.XP, hero.ActualHitPoints));
        Assert.Equal(["xp", "up", "xp", "xp"], told);

        hero.XP = uint.MaxValue - 1;
        // Stops at the maximum; plain addition would wrap round to 3.
        hero.ChangeXpBy(5);
        Assert.Equal(uint.MaxValue, hero.XP);
    }

    [Fact]
    public void HitPointsRegenerateUpToTheMaximum()
    {
        // Gives the clock a frame length. Each Update then adds 50 * 0.02 = 1, and the second is
        // cut from 100.5 to 100.
        world.Step();
        hero.ActualHitPoints = 98.5f;
        hero.Update();
        Assert.Equal(99.5f, hero.ActualHitPoints, 0.001f);
        hero.Update();
        Assert.Equal(100, hero.ActualHitPoints);
    }

    [Fact]
    public void AnItemsModifiersMeetTheBoundsOfALoadedAndCopiedCharacter()
    {
        var curse = world.AddFile("curse.yaml", """
            Item:
              additionalModificators:
                damageModificators: [{ valueToModify: -50 }]
                hitPointsModificators: [{ valueToModify: 0, operator: MULTIPLY_BASE }]
            """).Load<Item>("curse").AdditionalModificators;

        curse.ApplyToTemplate(hero);
        // Damage of 10 - 50 is held at 0, and hit points multiplied by 0 are held at 0.01.
        Assert.Equal((0, 0.01f), (hero.Damage, hero.HitPoints));
        curse.RemoveFromTemplate(hero);
        Assert.Equal((10, 100), (hero.Damage, hero.HitPoints));
        curse.ApplyToTemplate(hero);
        hero.ResetCharacteristics();
        Assert.Equal((10, 100), (hero.Damage, hero.HitPoints));
    }
}
