/// <summary>The night lightmap for each lightmap index.</summary>
public sealed class LightmapInfo : Asset
{
    [Designer] public Texture[] Lightmaps = [];
}
