/// <summary>Lets its object's water follow the nightfall.</summary>
public sealed class WaterBlend : Component
{
    [Designer(Required = true)] GlobalTimeController timeController = null!;

    Material? waterMaterial;

    /// <summary>
    /// The object's own material keeps the blend off other objects. A renderer is required.
    /// </summary>
    protected override void OnFirstFrame() => waterMaterial = Get<Renderer>()!.OwnMaterial;

    /// <summary>
    /// Polled in each frame, 0 by day and 1 at night.
    /// </summary>
    protected override void OnFrame() => waterMaterial?.SetFloat("_CubemapBlend", timeController.CurrentNormalizedNightTime);
}
