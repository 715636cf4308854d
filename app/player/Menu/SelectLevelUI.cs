/*
 * Builds one row per level when enabled, and keeps the rows for later. A clicked row reports back
 * through its OnClick event, becomes the current entry and makes the load button usable. Loading
 * then waits a second before handing that entry's level to the main menu.
 */
namespace Zephlor.Pebblo.UI;

/// <summary>The list of levels: a click chooses a row, and the load button starts it.</summary>
public sealed class SelectLevelUI : Component
{
    [Designer(Required = true)] LevelEntryUI levelEntryPrefab = null!;
    [Designer(Required = true)] UiRect container = null!;
    [Designer] DesignerEvent OnLoadLevelStarted = new();
    [Designer(Required = true)] MainMenuUI _mainMenuUi = null!;
    [Designer(Required = true)] Button loadButton = null!;

    /// <summary>
    /// In the order of the game's levels: a row's index here is the number passed to CanLoadLevel.
    /// </summary>
    readonly List<LevelEntryUI> entries = [];
    LevelEntryUI? currentEntry;
    bool isLoading;

    public void LoadCurrentLevel()
    {
        if (!isLoading)
            StartRoutine(loadRoutine());
    }

    public void ResetEntries()
    {
        foreach (var entry in entries)
            entry.Selected = false;
        loadButton.Interactable = false;
    }

    protected override void OnEnable()
    {
        if (GameState.Instance is not { } game)
            return;

        foreach (var (index, level) in game.GetAllLevels().Index())
        {
            // Rows are made only for indexes not yet filled. With five levels, the first enabling
            // adds five rows; the next adds none and just refreshes which can be clicked.
            if (index == entries.Count)
                entries.Add(createEntry(level));
            entries[index].EnableLevel(game.CanLoadLevel(index));
        }
    }

    LevelEntryUI createEntry(LevelInfo level)
    {
        var entry = levelEntryPrefab.CopyObject(container.Transform);
        entry.Transform.LocalScale = Vector3.One;
        entry.Transform.SetPose(container.Transform.Position, container.Transform.Rotation);
        entry.LevelInfo = level;
        entry.LevelName = level.Name;
        entry.OnClick.AddListener(onEntryClicked);
        return entry;
    }

    void onEntryClicked(LevelEntryUI entry)
    {
        currentEntry = entry;
        foreach (var row in entries)
            row.Selected = row == entry;
        loadButton.Interactable = true;
    }

    IEnumerator loadRoutine()
    {
        // Set ahead of the wait, so that another press during that second starts no second load.
        isLoading = true;
        OnLoadLevelStarted.Raise();
        yield return Wait.Seconds(1);
        _mainMenuUi.LoadLevel(currentEntry?.LevelInfo);
    }
}
