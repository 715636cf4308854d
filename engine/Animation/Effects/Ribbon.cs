namespace Engine;

/// <summary>A band through some points, turned to the camera. A picture's x runs along it, from its start to its end.</summary>
public abstract class Ribbon : Renderer
{
    [Designer] public float StartWidth { get; set; } = 0.05f;
    [Designer] public float EndWidth { get; set; } = 0.05f;
    [Designer] public Colour StartColour { get; set; } = Colour.White;
    [Designer] public Colour EndColour { get; set; } = Colour.White;

    public override Bounds Bounds => Band.Bounds;

    protected override Material FallbackMaterial => field ??= World.Current.Content.Load<Material>("materials/sprite");

    private protected abstract int KnotCount { get; }

    Mesh Band => field ??= new();

    public override void Submit(DrawList list)
    {
        int last = KnotCount - 1;
        if (last < 1)
            return;

        Band.Clear();
        var across = Vector3.Zero;
        for (int i = 0; i <= last; i++)
        {
            var (at, along) = Knot(i);
            var way = Knot(Math.Min(i + 1, last)).Position - Knot(Math.Max(i - 1, 0)).Position;
            if (Vector3.Cross(way, at - list.Camera.Transform.Position).Normalised() is var side && side != Vector3.Zero)
                across = side;

            var half = across * Maths.Lerp(StartWidth, EndWidth, along) / 2;
            var colour = Colour.Lerp(StartColour, EndColour, along);
            int corner = Band.AddVertex(at - half, new(along, 0), colour);
            Band.AddVertex(at + half, new(along, 1), colour);
            if (i > 0)
                Band.AddQuad(corner - 2, corner, corner + 1, corner - 1);
        }
        Submit(list, Band, Matrix4x4.Identity);
    }

    protected internal override void OnDestroy() => Band.DestroyNow();

    /// <summary>A point in the world, and where it lies between the start at 0 and the end at 1.</summary>
    private protected abstract (Vector3 Position, float Along) Knot(int index);
}
