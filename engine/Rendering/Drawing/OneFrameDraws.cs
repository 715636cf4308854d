/*
 * Keeps the meshes queued by Graphics.DrawOnce until every camera has been painted.
 */
namespace Engine;

/// <summary>The meshes that code has asked to see for this frame alone.</summary>
sealed class OneFrameDraws
{
    readonly List<(Draw Draw, Layer Layer)> draws = [];
    readonly List<MaterialProperties> copies = [];

    public void Add(Draw draw, MaterialProperties? properties, Layer layer)
    {
        // Copy n belongs to draw n and outlives Clear, to be reused next frame. A draw without
        // properties gets one too, or the two lists would fall out of step.
        if (copies.Count == draws.Count)
            copies.Add(new());
        if (properties is not null)
            (draw.Properties = copies[draws.Count]).CopyFrom(properties);
        draws.Add((draw, layer));
    }

    public void Submit(DrawList list)
    {
        foreach (var (draw, layer) in draws)
            if (list.Camera.CullingMask.Contains(layer))
            {
                list.NextSubmitter();
                list.Add(draw);
            }
    }

    public void Clear() => draws.Clear();
}
