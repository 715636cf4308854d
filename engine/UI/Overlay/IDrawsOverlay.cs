namespace Engine;

/// <summary>A component that draws on the <see cref="Overlay"/>.</summary>
public interface IDrawsOverlay : IBeforeDraw, IAfterObjects
{
    /// <summary>Called once a frame, also without a window.</summary>
    void OnOverlay();

    void IBeforeDraw.OnBeforeDraw() => World.Service<OverlaySheet>().Let(this);

    void IAfterObjects.OnAfterObjects(DrawList list) => World.Service<OverlaySheet>().Submit(this, list);
}
