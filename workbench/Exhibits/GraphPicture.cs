using KorvaneGames.Common.ScriptViz;

namespace Workbench;

/// <summary>Lets the nodes of its object's graph draw themselves on the overlay.</summary>
public sealed class GraphPicture : Component, IDrawsOverlay
{
    public void Toggle() => Enabled = !Enabled;

    void IDrawsOverlay.OnOverlay() => Get<ScriptVizComponent>()?.Data?.Nodes.ForEach(node => node?.Draw());
}
