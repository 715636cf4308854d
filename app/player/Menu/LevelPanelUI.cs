/*
 * Asks GameState on the first frame whether its level may be loaded, and shows the answer through
 * the button, the text colour and the lock mark. A click only raises the level's number for
 * listeners.
 */
using KorvaneGames.Common.Events;

namespace Zephlor.Pebblo.UI;

/// <summary>The button of one level. It is grey while that level is locked, and once anything has begun to load.</summary>
public sealed class LevelPanelUI : Component
{
    [Designer] int level;
    [Designer(Required = true)] Button button = null!;
    [Designer] IntEvent onLoadLevel = new();
    [Designer(Required = true)] Text text = null!;
    [Designer] SceneObject? lockMark;

    Colour defaultColor;

    public void LoadCurrent() => onLoadLevel.Raise(level);

    protected override void OnFirstFrame()
    {
        GameState.Instance?.OnGameLoadingStarted += onGameLoadingStarted;
        // Read before the first SetActive, which may overwrite the text's colour with grey.
        defaultColor = text.Colour;
        bool isOpen = GameState.Instance?.CanLoadLevel(level) == true;
        SetActive(isOpen);
        lockMark?.SetActive(!isOpen);
    }

    protected override void OnDestroy() => GameState.Instance?.OnGameLoadingStarted -= onGameLoadingStarted;

    /// <summary>
    /// The lock mark is left alone, so an open level turns grey without looking locked.
    /// </summary>
    void onGameLoadingStarted() => SetActive(false);

    void SetActive(bool active)
    {
        button.Interactable = active;
        text.Colour = active ? defaultColor : Colour.Grey;
    }
}
