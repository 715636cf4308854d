/*
 * Collects, under headings, the distinct things seen during a run. LookAround samples the present
 * moment, so what comes and goes between two calls is missed. Note files each finding in a sorted
 * set, and ToString prints the sets with the count of finished levels, which is set from outside.
 */
using Kits.LevelScripts;
using Zephlor.Pebblo;
using Zephlor.Pebblo.UI;

namespace Workbench;

/// <summary>How far the toddler got. A soak that never reached the tools would prove nothing.</summary>
public sealed class Diary
{
    readonly Dictionary<string, SortedSet<string>> entries = [];

    public int LevelsFinished { get; set; }

    /// <summary>Where each of the running level scripts stands.</summary>
    public static string Stages() =>
        string.Join(", ", Scenes.FindAll<LevelScript>().Select(script => $"{script.SceneObject.Name} at {script.CurrentState}"));

    public void LookAround()
    {
        Note("scenes", Scenes.Active.Name);
        foreach (var script in Scenes.FindAll<LevelScript>())
            Note("stages", script.CurrentState);
        // Scenes without a player or a HUD still count towards the scenes and stages noted above.
        if (Player.Current is not { } child || Scenes.Find<PlayerUI>() is not { } hud)
            return;

        Note("tools", child.HandSelector.ActivatedItem?.ToString());
        if (child.CurrentState is Player.UsingItem)
            Note("items in use", child.CurrentUsingItem?.GetItemTemplate().ToString());
        // A missing link anywhere in this chain gives null, which Note ignores.
        Note("carried", Scenes.Find<StrongManHand>()?.SceneObject.Find("Pivot")?.GetInChildren<RigidBody>()?.SceneObject.Name);
        Note("panels", hud.IsInventoryActivated ? "Bag" : null);
        Note("panels", hud.CurrentState is PlayerUI.Default ? null : hud.CurrentState.GetType().Name);
        foreach (var item in child.Template.Inventory.DefaultBag.GetAllNonconsumableItems())
            Note("owned", item.GetItemTemplate().ToString());
    }

    public override string ToString() =>
        string.Concat(entries.Select(entry => $"  {entry.Key}: {string.Join(", ", entry.Value)}\n"))
        + $"  levels finished by the sibling: {LevelsFinished}";

    /// <summary>
    /// Null or empty means nothing to report, so a heading appears only once it has an entry;
    /// repeats vanish in the set.
    /// </summary>
    void Note(string heading, string? what)
    {
        if (string.IsNullOrEmpty(what))
            return;

        entries.TryAdd(heading, []);
        entries[heading].Add(what);
    }
}
