/*
 * Checks that a toy's pose is kept in Settings and given back when the scene is played again. Both
 * tests use the same room, in which a block starts in the air and falls onto a floor, so the
 * stored, resting and scene poses can be told apart by height.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class SavingTransformTests
{
    const string Key = "SAVEDTRANSFORM_Block";

    const string Room = """
        - { name: Floor, components: [BoxCollider: { size: [20, 1, 20], centre: [0, -0.5, 0] }] }
        - { name: Block, position: [1, 3, 2], components: [BoxCollider, RigidBody, SavingTransform] }
        """;

    [Fact]
    public void AToyIsStoredAtFirstAndThenWheneverItComesToRest()
    {
        using var world = new TestWorld(Room);
        world.Wait(0.3f);
        // The starting pose is what gets stored, although the block has been falling for 0.3
        // seconds.
        Assert.Equal("""{"Pos":{"x":1,"y":3,"z":2},"Rot":{"x":0,"y":0,"z":0,"w":1}}""", Settings.GetString(Key));

        world.WaitUntil(() => world.Get<RigidBody>().IsSleeping);
        world.Play(Room);
        // The floor's top is at 0, so the unit block rests at 0.5; the scene's own height of 3
        // would show that nothing was restored.
        Near.Equal(new(1, 0.5f, 2), world["Block"].Transform.Position, within: 0.02f);

        world.Get<SavingTransform>().DeleteSavedData();
        Assert.False(Settings.Has(Key));
    }

    /// <summary>
    /// The cases are text that is no JSON, missing fields, a number too large for a float, a value
    /// that is no number, and a rotation of length zero.
    /// </summary>
    [Theory]
    [InlineData("under the bed")]
    [InlineData("{}")]
    [InlineData("""{"Pos":{"x":1e99,"y":0,"z":0},"Rot":{"w":1}}""")]
    [InlineData("""{"Pos":{"x":NaN,"y":0,"z":0},"Rot":{"w":1}}""")]
    [InlineData("""{"Pos":{"x":5,"y":5,"z":5},"Rot":{"w":0}}""")]
    public void AnUnsoundPoseLeavesTheToyWhereTheSceneHasIt(string stored)
    {
        using var world = new TestWorld();
        Settings.SetString(Key, stored);
        world.Play(Room);

        Near.Equal(new(1, 3, 2), world["Block"].Transform.Position, within: 0.02f);
    }
}
