/// <summary>Gives its object's material the night lightmap.</summary>
public sealed class LightmapSwitcher : Component
{
    [Designer] Renderer? _renderer;
    [Designer] public LightmapInfo? LightmapInfo;

    public void dumpLightmapIndex() => Log.Info($"{SceneObject.Name} {(_renderer ?? Get<Renderer>())?.LightmapIndex}");

    protected override void OnEnable()
    {
        _renderer = _renderer.OrNull() ?? Get<Renderer>();
        var lightmaps = LightmapInfo.OrNull()?.Lightmaps ?? [];
        // The index must lie within the asset's list; without an asset that list is empty and the
        // method ends here.
        if (_renderer is not { LightmapIndex: >= 0 and var index } || index >= lightmaps.Length)
            return;

        // The texture goes to the shared material, which can hold just one night map for its
        // wearers, so index 0 alone is accepted.
        if (index != 0)
            Log.Error("Lightmap index != 0 !");
        else
            _renderer.SharedMaterial.SetTexture("_SecondaryLightmap", lightmaps[0]);
    }
}
