/*
 * Runs the console window between the player and Console, which holds the log and finds and
 * executes the commands. Each frame reads keys and touches first and then, while the window is
 * shown, brings the log rows into line with Console.LogHash. Typed text goes through
 * OnInputChanged, which builds the suggestion rows; choosing one or pressing Tab fills the command
 * line, and OnSubmit hands the line to Console. Opening and closing go through ShowConsole, which
 * can also stop game time.
 */
namespace KorvaneGames.Common;

/// <summary>The developer console's window: the log, a command line and its suggestions.</summary>
public sealed class ConsoleUI : Component
{
    [Designer] bool showOnStart;
    [Designer] Key[] toggleKeys = [];
    [Designer] int touchesToOpen = 4;
    [Designer] bool freezeTimeOnOpen = true;
    [Designer] bool inputAutoFocus = true;
    [Designer(Required = true)] UiRect consoleMainWindow = null!;
    [Designer(Required = true)] SceneObject consoleItemPrefab = null!;
    [Designer(Required = true)] UiRect logContainer = null!;
    [Designer(Required = true)] TextField commandInput = null!;
    /// <summary>
    /// This and the container below may be left unset: no rows are built without the container, but
    /// Tab still completes.
    /// </summary>
    [Designer] ScrollView? autocompleteScrollRect;
    [Designer] UiRect? autoCompleteContaner;
    [Designer(Required = true)] SceneObject autocompleteItemPrefab = null!;
    [Designer] public DesignerEvent OnConsoleOpen = new();
    [Designer] public DesignerEvent OnConsoleClose = new();

    bool pendingTouchRelease, holdsTime;
    float previousTimeScale = 1;
    /// <summary>
    /// Keyed as Console.LogHash is. ShownCount is the count last written to the row, so a row is
    /// rewritten only when its message has come again.
    /// </summary>
    readonly Dictionary<int, (SceneObject Row, int ShownCount)> logObjectHashTable = [];
    string? firstAutocompleteItem;

    public bool IsConsoleShown => consoleMainWindow.SceneObject.IsActive;

    public void Toggle() => ShowConsole(!IsConsoleShown);

    public void ShowConsole(bool show)
    {
        consoleMainWindow.SceneObject.SetActive(show);
        ShowSuggestions(false);
        if (show && OnScreenKeyboard.IsSupported)
            OnScreenKeyboard.Open(new KeyboardRequest(commandInput.Value, AsciiOnly: true));
        FocusInput();
        if (freezeTimeOnOpen)
            HoldTime(show);
        (show ? OnConsoleOpen : OnConsoleClose).Raise();
    }

    public void OnSubmit()
    {
        Console.Execute(commandInput.Value);
        commandInput.Value = "";
        FocusInput();
    }

    public void ClearLogs()
    {
        // Console's log must be emptied as well as the rows, or UpdateLogRows would build them
        // again from it.
        Console.ClearLogs();
        foreach (var (row, _) in logObjectHashTable.Values)
            row.Destroy();
        logObjectHashTable.Clear();
    }

    public void OnInputChanged(string inputText)
    {
        ShowSuggestions(inputText != "");
        if (inputText == "")
            return;

        // Only the first word is looked up, so "spawn 3 4" still suggests the commands found for
        // "spawn".
        string[] names = Console.GetAutocompleteResult(inputText.Split(' ')[0].Trim());
        firstAutocompleteItem = names.FirstOrDefault();
        if (names.Length == 0 || !autoCompleteContaner.Exists())
            return;

        // A name gets one row for each parameter list, so two lists under one name give two rows.
        foreach (string name in names)
            foreach (var parameters in Console.GetCommandParameters(name))
            {
                var row = autocompleteItemPrefab.Copy(autoCompleteContaner.Transform).Get<ConsoleAutocompleteItem>()!;
                row.SetMethodData(name, parameters);
                row.OnClickEvent.AddListener(Choose);
            }
        StartRoutine(ScrollSuggestionsToTop());
    }

    protected override void OnCreate()
    {
        Console.ForceInit();
        ShowConsole(showOnStart);
    }

    protected override void OnFrame()
    {
        HandleInput();
        if (IsConsoleShown)
            UpdateLogRows();
    }

    protected override void OnDestroy()
    {
        // A scene that ends under the open window must not leave the next one frozen.
        if (holdsTime)
            HoldTime(false);
        ClearLogs();
    }

    void HandleInput()
    {
        if (Array.Exists(toggleKeys, Input.WentDown))
            Toggle();

        // Reaching the touch count only arms the toggle; it fires once when the count falls below
        // it. With 4, the window changes when the first of four fingers lifts, not in every frame
        // they rest there.
        if (Input.TouchCount >= touchesToOpen)
            pendingTouchRelease = true;
        else if (pendingTouchRelease)
        {
            Toggle();
            pendingTouchRelease = false;
        }

        if (Input.WentDown(Key.Tab) && firstAutocompleteItem is not null)
        {
            commandInput.Value = firstAutocompleteItem + " ";
            commandInput.Caret = commandInput.Value.Length;
        }
        if (Input.WentDown(Key.Escape))
            FocusInput();
        if (Input.WentDown(Key.Return))
            OnSubmit();
    }

    void HoldTime(bool hold)
    {
        // Only the first hold saves the scale. A second ShowConsole(true) would otherwise save the
        // 0 set by the first, and closing would leave time stopped.
        if (hold && !holdsTime)
            previousTimeScale = Time.Scale;
        holdsTime = hold;
        Time.Scale = hold ? 0 : previousTimeScale;
        Log.Info(hold
            ? "Time scale has been set to zero after opening console"
            : "Time scale has been reverted to " + previousTimeScale + " after closing console");
    }

    void UpdateLogRows()
    {
        // Dictionary allows Remove while it is being enumerated in current .NET, so no copy of the
        // keys is needed.
        foreach (var (key, shown) in logObjectHashTable)
            if (!Console.LogHash.ContainsKey(key))
            {
                shown.Row.Destroy();
                logObjectHashTable.Remove(key);
            }

        foreach (var (key, (text, count)) in Console.LogHash)
        {
            if (logObjectHashTable.TryGetValue(key, out var shown) && shown.ShownCount == count)
                continue;

            // For a new key the failed lookup leaves Row null and a row is copied; for a known one
            // the old row is kept and only its text changes.
            var row = shown.Row ?? consoleItemPrefab.Copy(logContainer.Transform);
            row.Get<Text>()!.Value = count == 1 ? text : $"{text} <color=#ffffaaff>({count})</color>";
            logObjectHashTable[key] = (row, count);
        }
    }

    /// <summary>
    /// Removes the old rows whether it shows or hides, so OnInputChanged always fills an empty
    /// container. It walks an array of the children, because destroying them at once may change the
    /// collection.
    /// </summary>
    void ShowSuggestions(bool show)
    {
        autocompleteScrollRect.OrNull()?.SceneObject.SetActive(show);
        // At once, or the old rows would be drawn with the new ones for a frame.
        foreach (var row in autoCompleteContaner.OrNull()?.Transform.Children.ToArray() ?? [])
            row.SceneObject.DestroyNow();
    }

    IEnumerator ScrollSuggestionsToTop()
    {
        yield return Wait.EndOfFrame;
        autocompleteScrollRect.OrNull()?.ScrollToTop();
    }

    void Choose(ConsoleAutocompleteItem row)
    {
        commandInput.Value = row.MethodName + " ";
        FocusInput();
    }

    void FocusInput()
    {
        if (inputAutoFocus)
            commandInput.Focus();
    }
}
