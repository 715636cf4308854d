namespace Engine;

/// <summary>A picture that a camera or <see cref="Graphics.Blit"/> draws into.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) => HasMipmaps = false;

    RenderTexture() : this(256, 256) { }

    [Designer]
    Vector2 Resolution
    {
        get => Size;
        set => Resize((int)value.X, (int)value.Y);
    }

    /// <summary>What was drawn, as a new picture, which the caller destroys.</summary>
    public Texture ReadBack()
    {
        var copy = FromPixels(Width, Height, Pixels);
        Graphics.Device?.Read(this, copy);
        return copy;
    }
}
