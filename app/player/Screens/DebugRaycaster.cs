/// <summary>A developer's tool: F2 or its button hides or shows whatever is pointed at.</summary>
public sealed class DebugRaycaster : Component, IDrawsOverlay
{
    [Designer(Required = true)] LayerMask traceLayers;
    [Designer(Required = true)] Transform traceOrigin = null!;
    /// <summary>
    /// When off, only the renderer is switched and the collider still answers the ray, so a second
    /// toggle can show the thing again.
    /// </summary>
    [Designer] bool toggleGameObjects;

    readonly List<Renderer> disabledRenderers = [];
    Collider? current;
    Ray ray;

    public void Toggle()
    {
        // Pointing at nothing, or at a collider destroyed since, gives an empty list, and the
        // toggle does nothing.
        foreach (var renderer in current.OrNull()?.SceneObject.GetAllInChildren<Renderer>() ?? [])
        {
            if (toggleGameObjects)
                renderer.SceneObject.SetActive(!renderer.SceneObject.IsActiveSelf);
            else
                renderer.Enabled = !renderer.Enabled;

            // Judged by the state after the switch: a renderer counts as shown only if both it and
            // its own object are on.
            if (renderer.SceneObject.IsActiveSelf && renderer.Enabled)
                disabledRenderers.Remove(renderer);
            else
                disabledRenderers.Add(renderer);
        }
    }

    public void ResetRenderers()
    {
        foreach (var renderer in disabledRenderers.Where(renderer => renderer.Exists()))
        {
            // Both are switched on, so it does not matter which way the renderer was hidden.
            renderer.SceneObject.SetActive(true);
            renderer.Enabled = true;
        }
    }

    void IDrawsOverlay.OnOverlay()
    {
        if (Overlay.Button(new Rect(20, 20, 200, 100), "Toggle"))
            Toggle();
        if (Overlay.Button(new Rect(20, 130, 200, 100), "Reset"))
            ResetRenderers();
    }

    protected override void OnFrame()
    {
        // Comes before the new ray, so the key acts on the collider found in the frame before.
        if (Input.WentDown(Key.F2))
            Toggle();
        ray = new Ray(traceOrigin.Position, traceOrigin.Forward);
        current = Physics.Raycast(ray, out var hit, Physics.Unlimited, traceLayers) ? hit.Collider : null;
    }
}
