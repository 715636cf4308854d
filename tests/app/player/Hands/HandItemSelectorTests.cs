/*
 * Checks that HandItemSelector shows the object that belongs to the active tool and tells that
 * tool about it. ToldTool records the calls it receives, so the test can see both the switch and
 * the message.
 */
using Zephlor.Pebblo;

namespace Tests;

public sealed class HandItemSelectorTests
{
    [Fact]
    public void OnlyTheActivatedToolIsShownAndTold()
    {
        using var world = new TestWorld().AddFile("items/wand.yaml", "HandItem: { id: 900 }");
        world.Play("""
            - name: Hand
              components:
                - HandItemSelector: { items: [{ GameObject: ./Bare }, { Type: items/wand, GameObject: ./Wand }] }
              children: [{ name: Bare }, { name: Wand, components: [ToldTool] }]
            """);
        var (selector, tool) = (world.Get<HandItemSelector>(), world.Get<ToldTool>("Hand/Wand"));
        // Bare has no Type and is shown while no tool is active.
        Assert.Equal((true, false), (world["Hand/Bare"].IsActive, tool.IsRunning));

        selector.ActivateItem(world.Load<HandItem>("items/wand"));
        Assert.Equal((false, true), (world["Hand/Bare"].IsActive, tool.IsRunning));

        selector.ActivateItem(null);
        // Putting the tool away adds no false to the list.
        Assert.Equal([true], tool.Told);
    }
}

public sealed class ToldTool : Component, IHandItem
{
    public List<bool> Told { get; } = [];

    public void SetActivated(bool activated) => Told.Add(activated);
}
