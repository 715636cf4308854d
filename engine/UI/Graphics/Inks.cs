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

    // The device's copy is all that draws need, so the picture's four bytes a pixel are made again from the font's one whenever
    // the device asks, rather than kept.
    void CopyAtlas()
    {
        atlas.Apply();
        atlas.CanReadAgain(AtlasOfFont);
        atlas.LetGoOfPixels();
        letters.MainTexture = atlas;
        fontRevision = Font.Revision;
    }

    static Texture AtlasOfFont()
    {
        const uint Opaque = 0xff000000;
        var copy = new Texture(Font.AtlasSize, Font.AtlasSize);
        var pixels = MemoryMarshal.Cast<byte, uint>(copy.Pixels.AsSpan());
        var distances = Font.UsedRows;
        for (int i = 0; i < distances.Length; i++)
            pixels[i] = Opaque | distances[i];
        return copy;
    }
}

enum Ink { Cards, Picture, Letters }
