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

    /// <summary>A child who has not found the next one for a while, facing away from it or not, is shown where one is.</summary>
    [Theory]
    [InlineData("Island@2", "island/more-bottles", 0)]
    [InlineData("Island@2", "island/more-bottles", 2)]
    [InlineData("Island@5", "island/more-lanterns", 0)]
    [InlineData("Island@5", "island/more-lanterns", 2)]
    public void ASearchLineIsSaidWithTheNearestThingSought(string place, string line, int turns)
    {
        using var world = new TestWorld();
        using var witness = new Witness(world);
        var tour = new Tour(world);
        Tour.Expect(Arrival.At(world, place));
        for (int turn = 0; turn < turns; turn++)
            tour.Pilot.TurnLeft();
        tour.WaitUntil(() => witness.Heard.Any(heard => heard.Line == line), 60);
        tour.Wait(4);

        Assert.True(!witness.Faults.Any(), string.Join('\n', witness.Faults));
    }

    /// <summary>A ball seen at a pixel of the window, and the task's picture in the top left corner, as the HUD has it.</summary>
    const string Screen = """
        - { name: Eyes, components: [Camera] }
        - { name: Ball, components: [MeshRenderer: { mesh: { Model: { parts: [{ sphere: 0.5 }] } } }] }
        - name: Screen
          components: [Canvas: { isFlat: true }]
          children:
            - { name: Task, components: [UiRect: { size: 140, anchor: TopLeft, margin: 24 }, Image] }
            - { name: Hidden, components: [UiRect: { size: 140, anchor: TopRight, margin: 24 }, Image: { colour: white 0 }] }
        """;

    [Theory]
    [InlineData(640, 360, true, null)]
    [InlineData(94, 626, true, "under /Screen/Task")]
    [InlineData(94, 626, false, null)]
    [InlineData(1186, 626, true, null)]
    public void WhatLiesFlatOnTheScreenCoversWhatIsBehindIt(int x, int y, bool taskShown, string? fault)
    {
        using var world = new TestWorld(Screen);
        world["Ball"].Transform.Position = Camera.Main!.ScreenRay(new(x, y)).At(5);
        world["Screen/Task"].SetActive(taskShown);
        world.Step();

        var found = Sight.Fault(world["Ball"], mayTurn: false);
        if (fault is null)
            Assert.Null(found);
        else
            Assert.Contains(fault, found ?? "");
    }
}
