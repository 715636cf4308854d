using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The three materials that canvases are drawn with.</summary>
sealed class Inks : WorldService
{
    readonly Material cards = new(Shader.Find("ui-card"));
    readonly Material pictures = new(Shader.Find("ui-picture"));
    readonly Material letters = new(Shader.Find("ui-text"));
    readonly Texture atlas = new(Font.AtlasSize, Font.AtlasSize) { HasMipmaps = false, IsOneChannel = true };
    int fontRevision = -1;

    public Material MaterialFor(Ink ink)
    {
        if (ink == Ink.Letters && fontRevision != Font.Revision)
            CopyAtlas();
        return ink switch { Ink.Cards => cards, Ink.Picture => pictures, _ => letters };
    }

    void CopyAtlas()
    {
        const uint Opaque = 0xff000000;
        var pixels = MemoryMarshal.Cast<byte, uint>(atlas.Pixels.AsSpan());
        var distances = Font.UsedRows;
        for (int i = 0; i < distances.Length; i++)
            pixels[i] = Opaque | distances[i];
        atlas.Apply();
        letters.MainTexture = atlas;
        fontRevision = Font.Revision;
    }
}

enum Ink { Cards, Picture, Letters }
