/*
 * Finds where the pointer meets the canvas's plane and tests that point against the placements of
 * the last Refresh, so it hits what was last laid out.
 */
namespace Engine;

/// <summary>Lets the pointer find the graphics of the canvas on the same object.</summary>
public sealed class CanvasRaycaster : Raycaster
{
    Canvas? Canvas => field ??= Get<Canvas>();

    public override Camera? eventCamera => Canvas?.EventCamera;

    public override int sortOrderPriority => Canvas?.SortOrder ?? 0;

    /// <summary>
    /// Follows the draw stages that Canvas submits to; IsFlat is tested first, so a flat canvas
    /// gives 2 even with AlwaysOnTop.
    /// </summary>
    internal override int Overlap => Canvas switch { { IsFlat: true } => 2, { AlwaysOnTop: true } => 1, _ => 0 };

    /// <summary>Appends the graphics under the pointer, the topmost first.</summary>
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (Canvas is not { IsRunning: true } canvas || canvas.Meet(eventData) is not var (point, distance))
            return;

        var placed = canvas.Contents.Placed;
        // Placements are in drawing order, so the last is topmost: hits at 0 and 2 are appended
        // with Depth 2, then 0, while Index counts on from results already in the list.
        for (int i = placed.Length - 1; i >= 0; i--)
            if (placed[i].Stops(point))
                resultAppendList.Add(new()
                {
                    SceneObject = placed[i].Graphic.SceneObject,
                    Module = this,
                    Distance = distance,
                    Index = resultAppendList.Count,
                    Depth = i,
                    SortingOrder = canvas.SortOrder,
                    WorldPosition = Transform.ToWorld(new(point, 0)),
                    WorldNormal = -Transform.Forward,
                    ScreenPosition = eventData.ScreenPosition,
                });
    }
}
