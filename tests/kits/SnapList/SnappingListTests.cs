/*
 * Drives one snap list on a screen through its buttons, a drag and the wheel, and records each
 * page number that OnPageChanged reports. The record is compared only at the end, so a turn too
 * many or too few at any step shows there.
 */
using Kits.SnapList;

namespace Tests;

public class SnappingListTests
{
    [Fact]
    public void ArrowsDragsAndTheWheelTurnPagesUntilItIsSwitchedOff()
    {
        using var world = new TestWorld("""
            - { name: Screen, template: templates/ui/screen, children: [{ name: List, template: templates/ui/snap-list }] }
            """);
        var list = world.Get<SnappingList>();
        List<int> pages = [];
        list.OnPageChanged.AddListener(pages.Add);
        for (int i = 0; i < 3; i++)
            list.Add(new SceneObject($"Entry{i}"));

        world.ClickOn("Screen/List/Previous");
        world.ClickOn("Screen/List/Next");
        world.Wait(1);
        world.DragFrom("Screen/List/Window", new(-20, 0), new(-160, 0));
        world.ClickOn("Screen/List/Next");
        world.PointAt("Screen/List/Window");
        world.Do(InputEvent.Wheel(1));
        world.Wait(1);
        Near.Equal(Vector3.Zero, world["Screen/List/Window/Content/Entry1"].Transform.Position);

        list.Enabled = false;
        world.ClickOn("Screen/List/Next");
        // Next gives 1, the leftward drag 2, and the wheel goes back to 1. Next adds nothing on
        // the last page, nor once the list is disabled.
        Assert.Equal([0, 1, 2, 1], pages);
        Assert.Equal((3, 0, 0), (list.RemoveAll().Count, list.Count, list.Page));
    }
}
