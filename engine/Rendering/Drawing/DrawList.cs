using System.Runtime.InteropServices;

namespace Engine;

/// <summary>All that one camera's picture is made of: culled as it is added, and then sorted.</summary>
public sealed class DrawList
{
    readonly List<Draw> added = [], sorted = [];
    readonly List<Turn> turns = [];
    readonly SmallThings smallThings = new();
    Frustum frustum;
    float? groupDistance;
    bool afterObjects;

    internal DrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    /// <summary>In the order of drawing.</summary>
    public ReadOnlySpan<Draw> Draws => CollectionsMarshal.AsSpan(sorted);

    /// <summary>How many of the first draws are opaque things or the sky.</summary>
    public int SolidCount { get; private set; }

    public Illumination Light { get; } = new();
    public List<Material> Effects { get; } = [];

    /// <summary>The calls and triangles of the picture itself, without its shadows.</summary>
    public (int Draws, int Triangles) Cost { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>That of this camera's picture before this one.</summary>
    public Matrix4x4 FormerViewProjection { get; private set; }

    public void Add(Draw draw)
    {
        if (!draw.Mesh.Exists() || !draw.Material.Exists() || draw.Mesh.Indices.Count == 0)
            return;
        if (draw.Stage == DrawStage.Screen && Camera.TargetTexture.Exists())
            return;
        if (draw.Stage == DrawStage.World && (draw.Material.OnTop || afterObjects))
            draw.Stage = DrawStage.OnTop;

        float distance = 0;
        if (draw.Stage <= DrawStage.OnTop)
        {
            draw.Bounds = draw.Mesh.Bounds.Transformed(draw.Matrix);
            var eye = Camera.Transform.Position;
            draw.Gap = Vector3.Distance(draw.Bounds.ClosestPoint(eye), eye);
            distance = groupDistance ??= Vector3.Distance(draw.Bounds.Centre, eye);
            if (draw.CastsShadows)
                Light.Shadows?.AddMoving(draw, frustum, eye);
            if (!frustum.Touches(draw.Bounds))
                return;
        }

        bool solid = draw.Stage == DrawStage.World && draw.Material.Blend == Blend.Opaque;
        int order = afterObjects ? int.MaxValue : draw.SortOrder;
        int pass = solid ? Turn.Solid : Turn.Blended + (int)draw.Stage;
        Enqueue(draw, pass, order, afterObjects ? 0 : solid ? distance : -distance);
    }

    /// <summary>Stretches a picture, or the material's plain colour, over a rectangle of pixels.</summary>
    public void AddRectangle(
        Rect pixels, Material material, DrawStage stage = DrawStage.Screen, Texture? texture = null, Colour? colour = null)
    {
        var place = Matrix4x4.CreateScale(pixels.Width, pixels.Height, 1) * Matrix4x4.CreateTranslation(pixels.X, pixels.Y, 0);
        var square = World.Service<FramePainter>().UnitSquare;
        Add(new Draw(square, material, place) { Stage = stage, Texture = texture, Colour = colour });
    }

    /// <summary>Lays a material over the camera's whole view.</summary>
    public void Cover(Material material) =>
        AddRectangle(new(0, 0, Camera.PixelSize.X, Camera.PixelSize.Y), material, DrawStage.Cover);

    /// <summary>Sorts what this submitter adds from here on as if it stood at a point, not where its first mesh is.</summary>
    public void SortAt(Vector3 point) => groupDistance = Vector3.Distance(point, Camera.Transform.Position);

    internal void Begin()
    {
        added.Clear();
        turns.Clear();
        Effects.Clear();
        FormerViewProjection = ViewProjection == default ? Camera.ViewProjection : ViewProjection;
        frustum = new Frustum(ViewProjection = Camera.ViewProjection);
        afterObjects = false;
    }

    internal void NextSubmitter() => groupDistance = null;

    internal void AddSky(Mesh mesh, Material material) => Enqueue(new Draw(mesh, material, Matrix4x4.Identity), Turn.Sky, 0, 0);

    internal void EndObjects() => afterObjects = true;

    internal void Release() => smallThings.Release();

    /// <summary>Thins the list out and puts it in order.</summary>
    internal void Finish()
    {
        Coarsening.Apply(CollectionsMarshal.AsSpan(added), Camera);
        JoinSmallThings();
        turns.Sort();
        sorted.Clear();
        (Cost, SolidCount) = (default, 0);
        foreach (var turn in turns)
        {
            sorted.Add(added[turn.Index]);
            SolidCount += turn.Pass <= Turn.Sky ? 1 : 0;
            Cost = (sorted.Count, Cost.Triangles + sorted[^1].Mesh.TriangleCount);
        }
    }

    void JoinSmallThings()
    {
        smallThings.Clear();
        for (int i = turns.Count - 1; i >= 0; i--)
            if (smallThings.Takes(added[turns[i].Index]))
                turns.RemoveAt(i);
        if (smallThings.Together() is { } together)
            Enqueue(together, Turn.Solid, 0, SmallThings.Nearest);
    }

    void Enqueue(in Draw draw, int pass, int order, float distance)
    {
        turns.Add(new(pass, order, distance, added.Count));
        added.Add(draw);
    }

    readonly record struct Turn(int Pass, int Order, float Distance, int Index) : IComparable<Turn>
    {
        public const int Solid = 0, Sky = 1, Blended = 2;

        public int CompareTo(Turn other) =>
            (Pass, Order, Distance, Index).CompareTo((other.Pass, other.Order, other.Distance, other.Index));
    }
}
