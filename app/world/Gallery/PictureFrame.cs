namespace Zephlor.Pebblo;

/// <summary>The surface of a frame: a unit square, scaled to the opening, that takes the shape of its picture.</summary>
public sealed class PictureFrame : Component
{
    [Designer] string id = "";
    [Designer(Required = true)] Renderer myRenderer = null!;

    Texture? defaultTexture, hung;
    Vector3 opening;

    public string Id => id;

    public Texture? Texture
    {
        get => myRenderer.OwnMaterial.MainTexture;
        set
        {
            myRenderer.OwnMaterial.MainTexture = hung = value;
            var size = value?.Size ?? opening.AsVector2();
            myRenderer.Transform.LocalScale = new(size * MathF.Min(opening.X / size.X, opening.Y / size.Y), opening.Z);
        }
    }

    /// <summary>Also true for a picture that has just been destroyed, which the material no longer answers with.</summary>
    public bool Shows(Texture picture) => hung == picture;

    public void ResetToDefaultTexture() => Texture = defaultTexture;

    protected override void OnCreate() => (defaultTexture, opening) = (Texture, myRenderer.Transform.LocalScale);
}
