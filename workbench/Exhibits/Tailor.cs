/*
 * Hands the part and the skeleton to the wardrobe once, on the first frame, so all three must be
 * assigned beforehand.
 */
using KorvaneGames.GameFramework;

namespace Workbench;

/// <summary>Dresses a skeleton in a skinned part.</summary>
public sealed class Tailor : Component
{
    [Designer(Required = true)] ModularMesh wardrobe = null!;
    [Designer(Required = true)] SceneObject part = null!;
    [Designer(Required = true)] SceneObject skeleton = null!;

    protected override void OnFirstFrame() => wardrobe.AddPart(part, skeleton);
}
