namespace Engine;

/// <summary>Values for a shader's properties: a material's own, or some that lie over them for a single draw.</summary>
public sealed class MaterialProperties
{
    readonly Dictionary<string, (Vector4 Numbers, Texture? Texture)> values = [];

    public void SetFloat(string name, float value) => SetVector(name, new(value));

    public void SetColour(string name, Colour colour) => SetVector(name, colour.ToVector());

    public void SetVector(string name, Vector4 value) => values[name] = (value, null);

    public void SetTexture(string name, Texture? texture) => values[name] = (default, texture);

    internal void SetIfGiven(string name, Vector4? value)
    {
        if (value is { } given)
            SetVector(name, given);
    }

    /// <summary>A float is in all four places.</summary>
    public Vector4? Numbers(string name) => values.TryGetValue(name, out var value) ? value.Numbers : null;

    public Texture? Texture(string name) => values.GetValueOrDefault(name).Texture.OrNull();

    public void Clear() => values.Clear();

    public void CopyFrom(MaterialProperties other)
    {
        Clear();
        foreach (var (name, value) in other.values)
            values[name] = value;
    }
}
