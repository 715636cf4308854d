namespace Engine;

/// <summary>Something that a canvas draws in its object's rectangle. Later objects lie over earlier ones.</summary>
public abstract class Graphic : Component
{
    [Designer] public Colour Colour { get; set => Change(ref field, value); } = Colour.White;

    /// <summary>Whether the pointer stops here.</summary>
    [Designer] public bool RaycastTarget { get; set; } = true;

    /// <summary>Changes whenever the graphic would be painted differently.</summary>
    internal virtual int Revision => changes;

    int changes;

    /// <summary>Paints around the origin.</summary>
    internal abstract void Paint(Painter painter, Vector2 size);

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        changes++;
    }
}
