namespace Engine;

/// <summary>The pointer event system: who drives the pointer, what lies under it and what has the keyboard.</summary>
public static class UiEvents
{
    /// <summary>Of the running input modules, the one that was enabled last.</summary>
    public static InputModule? CurrentModule
    {
        get
        {
            InputModule? last = null;
            foreach (var module in World.Running<InputModule>())
                last = module;
            return last;
        }
    }

    /// <summary>The object that was pressed last, or that code has given the keyboard to.</summary>
    public static SceneObject? Selected
    {
        get => World.Service<Selection>().Chosen is { IsActive: true } chosen ? chosen : null;
        set => World.Service<Selection>().Chosen = value;
    }

    /// <summary>Refills the list with everything under the pointer, foremost first.</summary>
    public static void RaycastAll(PointerEventData pointer, List<RaycastResult> results)
    {
        results.Clear();
        foreach (var raycaster in World.Running<Raycaster>())
            raycaster.Raycast(pointer, results);

        for (int next = 1; next < results.Count; next++)
            for (int i = next; i > 0 && results[i].IsInFrontOf(results[i - 1]); i--)
                (results[i], results[i - 1]) = (results[i - 1], results[i]);
    }

    sealed class Selection : WorldService
    {
        public SceneObject? Chosen { get; set; }

        protected internal override void OnSceneEnded() => Chosen = Chosen.OrNull();
    }
}
