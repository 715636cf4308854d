using Kits.Colouring;

namespace Zephlor.Pebblo;

/// <summary>Brings the stored colouring back soon after the scene begins, and saves it when the scene goes.</summary>
public sealed class ColoringCanvasLoader : Component
{
    [Designer(Required = true)] ColouringCanvas canvas = null!;

    protected override void OnFirstFrame() => StartRoutine(LoadSoon());

    protected override void OnDestroy() => canvas.SaveChanges(atOnce: true);

    IEnumerator LoadSoon()
    {
        yield return null;
        yield return null;
        canvas.LoadOrClear();
    }
}
