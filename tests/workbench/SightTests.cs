using Workbench;

namespace Tests;

/// <summary>What the voice names, the child can see from where the child stands, whatever order the task took.</summary>
public sealed class SightTests
{
    public static IEnumerable<object[]> Ways() => InAnyOrder.Ways().Select(way => new object[] { way.Level, way.Order });

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachThingThatTheVoiceNamesIsSeenWhileItIsNamed(int level, int[] order)
    {
        using var world = new TestWorld();
        using var witness = new Witness(world);
        InAnyOrder.Play(new Tour(world), level, order);

        Assert.Contains(witness.Heard, heard => heard.Line == "common/star-is-out");
        Assert.True(!witness.Faults.Any(), string.Join('\n', witness.Faults));
    }
}
