namespace Engine;

/// <summary>
/// Plans the sun's shadow map. What rests is drawn into it once and patched where it changes; what moves is drawn over that
/// each frame, nearest first, as far as the quality level allows. When the camera or the sun has moved on, the next map is
/// drawn on the side, a share in each frame, and then takes over.
/// </summary>
public sealed class SunShadows : WorldService
{
    const float HalfDepth = 120, DegreesBeforeTurning = 1.5f, ShareBeforeMoving = 0.2f;

    /// <summary>What a call costs, however small its mesh.</summary>
    const int LeastTrianglesPerDraw = 500;

    static readonly Bounds WholeMap = new(new(-1), new(1));

    readonly List<Draw> moving = [], owedToNext = [];
    Vector3 centre, direction;
    float reach;
    Bounds? stale, staleOnNext;

    /// <summary>From the world to the map, whose x and y run from -1 to 1 and whose depth from 0 to 1.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>That of the next map, while one is being drawn.</summary>
    public Matrix4x4? NextMatrix { get; private set; }

    public int Size { get; private set; }
    public float MetresPerTexel => reach * 2 / Size;

    float Tolerance => MetresPerTexel * 1.1f;

    public bool Reaches(Bounds place) => Overlap(place.Transformed(Matrix), WholeMap);

    /// <summary>Lists this frame's share of the next map. True if it is the last, and that map is now the one in use.</summary>
    public bool TakeShareOfNext(List<Draw> casters)
    {
        ListAffordable(owedToNext, Quality.Current.ShadowTriangles / 2, casters);
        owedToNext.RemoveRange(0, casters.Count);
        if (owedToNext.Count > 0 || NextMatrix is not { } next)
            return false;

        (Matrix, stale, NextMatrix) = (next, staleOnNext, null);
        return true;
    }

    /// <summary>Returns the stale part of the map, which then counts as drawn, and lists what rests there.</summary>
    public Bounds? TakeStale(List<Draw> casters)
    {
        casters.Clear();
        if (stale is not { } part)
            return null;

        stale = null;
        ListResting(Matrix, part, casters);
        return part;
    }

    public void ListMoving(List<Draw> casters) => ListAffordable(moving, Quality.Current.ShadowTriangles, casters);

    /// <summary>Only the screen's cameras move the map, so that one which stands elsewhere does not drag it to and fro.</summary>
    internal void Aim(Light sun, Camera camera)
    {
        moving.Clear();
        var (eye, along, size) = (camera.Transform.Position, sun.Transform.Forward, Quality.Current.ShadowMapSize);
        bool strayed = !camera.TargetTexture.Exists() && Vector3.Distance(eye, centre) > reach * ShareBeforeMoving;
        bool useless = size != Size || reach != sun.ShadowDistance;
        if (!useless && (NextMatrix is not null || (!strayed && along.AngleTo(direction) < DegreesBeforeTurning)))
            return;

        (centre, direction, reach, Size) = (eye, along, sun.ShadowDistance, size);
        var view = Matrix4x4.CreateFromQuaternion(Rotations.LookAlong(along).Inverted());

        // Moving by whole texels leaves every shadow's edge where it was.
        view.Translation = -Vector3.Round(Vector3.Transform(centre, view) / MetresPerTexel) * MetresPerTexel;
        var matrix = view * Matrix4x4.CreateOrthographicLeftHanded(reach * 2, reach * 2, -HalfDepth, HalfDepth);
        owedToNext.Clear();
        if (useless)
            (Matrix, stale, NextMatrix) = (matrix, WholeMap, null);
        else
        {
            (NextMatrix, staleOnNext) = (matrix, null);
            ListResting(matrix, WholeMap, owedToNext);
        }
    }

    internal void AddMoving(Draw draw, in Frustum view, Vector3 eye)
    {
        const float LongestFall = 15;
        var (bounds, fall) = (draw.Bounds, direction * LongestFall);
        if (bounds.Size.Length() <= MetresPerTexel * 3 || !Reaches(bounds)
            || !view.Touches(bounds.Including(new Bounds(bounds.Min + fall, bounds.Max + fall))))
            return;

        draw.Mesh = draw.Mesh.Within(Tolerance, draw.Matrix);
        moving.InsertInOrder(draw, eye, static (draw, eye) => Vector3.DistanceSquared(draw.Bounds.Centre, eye));
    }

    /// <summary>Something has come to rest in this box of the world, or left it.</summary>
    internal void Disturb(Bounds place)
    {
        Widen(ref stale, place.Transformed(Matrix));
        if (NextMatrix is { } next)
            Widen(ref staleOnNext, place.Transformed(next));
    }

    protected internal override void OnSceneEnded()
    {
        moving.Clear();
        owedToNext.Clear();
        reach = 0;
    }

    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    static void Widen(ref Bounds? part, Bounds onMap)
    {
        if (Overlap(onMap, WholeMap))
            part = part?.Including(onMap) ?? onMap;
    }

    /// <summary>As many from the start of a list as so many triangles pay for, and at least one.</summary>
    static void ListAffordable(List<Draw> all, int triangles, List<Draw> casters)
    {
        casters.Clear();
        foreach (var draw in all)
            if ((triangles -= Math.Max(draw.Mesh.TriangleCount, LeastTrianglesPerDraw)) >= 0 || casters.Count == 0)
                casters.Add(draw);
    }

    void ListResting(Matrix4x4 toMap, Bounds part, List<Draw> casters)
    {
        // The device rounds the part out to whole texels.
        var widened = Bounds.Around(part.Centre, part.Size + new Vector3(16f / Size));
        World.Service<Scenery>().ListCasters(casters, Tolerance);
        casters.RemoveAll(draw => !Overlap(draw.Mesh.Bounds.Transformed(draw.Matrix * toMap), widened));
    }
}
