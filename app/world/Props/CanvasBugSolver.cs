namespace Zephlor.Pebblo;

/// <summary>Keeps hold of its object's canvas, and does no more.</summary>
public sealed class CanvasBugSolver : Component
{
    [Designer] public Canvas? canvas;

    protected override void OnCreate() => canvas ??= Get<Canvas>();
}
