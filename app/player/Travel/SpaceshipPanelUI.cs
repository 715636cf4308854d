/*
 * Fills the cockpit's list with one row for each level and launches the ship to the chosen one.
 * fillRoutine builds the rows in level order, so a row's index is also the story's index for
 * GameState and the ship. When the list reports a new page, NotifyEntryChanged makes that row the
 * active one, and NotifyLaunchPressed flies to it if it is open.
 */
using Kits.SnapList;

namespace Zephlor.Pebblo.UI;

/// <summary>The cockpit's list of stories and its launch button.</summary>
public sealed class SpaceshipPanelUI : Component
{
    [Designer(Required = true)] Spaceship ship = null!;
    [Designer(Required = true)] UiRect storyListContainer = null!;
    [Designer(Required = true)] StoryEntryUI storyEntryPrefab = null!;
    [Designer(Required = true)] Button goButton = null!;
    [Designer(Required = true)] SnappingList scroll = null!;

    readonly List<StoryEntryUI> entries = [];
    /// <summary>
    /// -1 goes with a null activeEntry: no row has been chosen yet, and a launch is refused.
    /// </summary>
    int currentActiveIndex = -1;
    StoryEntryUI? activeEntry;

    /// <summary>For the list's page-changed event.</summary>
    public void NotifyEntryChanged(int entryIndex)
    {
        Log.Info("Changing index " + entryIndex);
        activateEntry(entryIndex);
        highlightEntry(activeEntry);
    }

    public void NotifyLaunchPressed()
    {
        // Tested again here because this method can be called without regard to the state of the
        // button.
        if (activeEntry is null || !isOpen(currentActiveIndex))
        {
            Log.Error("Cannot travel to story with index " + currentActiveIndex);
            return;
        }

        // The button and the list are both shut off first, so that the choice cannot change or be
        // launched twice during the flight.
        offerLaunch(false);
        scroll.Enabled = false;
        ship.TravelToStoryUniverse(currentActiveIndex);
    }

    public void testScroll()
    {
        for (int i = 0; i < 3; i++)
            createEntry("Entry " + i);
        scroll.UpdateLayout();
        scroll.GoToPage(0);
        activateEntry(0);
    }

    protected override void OnFirstFrame()
    {
        if (GameState.Instance is { } game)
            StartRoutine(fillRoutine(game));
    }

    /// <summary>
    /// Without a GameState the comparison is null == true, which is false, so each story counts as
    /// locked.
    /// </summary>
    static bool isOpen(int index) => GameState.Instance?.CanLoadStory(index) == true;

    IEnumerator fillRoutine(GameState game)
    {
        yield return Wait.Seconds(1);
        foreach (var (index, level) in game.GetAllLevels().Index())
            createEntry(level.StoryName, level.StoryPicture).Activate(isOpen(index));

        // Once the game is completed, the saved level lies past the last row.
        int page = Math.Min(game.CurrentLevelIndex, entries.Count - 1);
        // The rows have only just been added, so the layout is brought up to date before the list
        // is sent to one of them.
        scroll.UpdateLayout();
        // With five rows and a saved index of 5, page is 4, the last row.
        scroll.GoToPage(page);
        highlightEntry(entries[page]);
    }

    StoryEntryUI createEntry(string title, Texture? picture = null)
    {
        var entry = storyEntryPrefab.CopyObject(storyListContainer.Transform);
        // The copy's local placing is reset so that the prefab's own offset, turn or scale does
        // not carry over into the container.
        entry.Transform.LocalPosition = Vector3.Zero;
        entry.Transform.LocalRotation = Quaternion.Identity;
        entry.Transform.LocalScale = Vector3.One;
        entry.Title = title;
        entry.ShowPicture(picture);
        entries.Add(entry);
        return entry;
    }

    void activateEntry(int entryIndex)
    {
        currentActiveIndex = entryIndex;
        // An index outside the list gives null instead of throwing, and NotifyLaunchPressed then
        // refuses to fly.
        activeEntry = entries.ElementAtOrDefault(entryIndex);
        offerLaunch(isOpen(entryIndex));
    }

    void highlightEntry(StoryEntryUI? chosen)
    {
        foreach (var entry in entries)
            entry.Highlight(entry == chosen);
    }

    void offerLaunch(bool offered)
    {
        goButton.Interactable = offered;
        goButton.TargetGraphic?.RaycastTarget = offered;
    }
}
