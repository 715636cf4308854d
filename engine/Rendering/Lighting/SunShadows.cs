namespace Engine;

/// <summary>
/// Plans the sun's shadow map. What rests is drawn into it once and patched where it changes; what moves is drawn over that
/// each frame, nearest first, as far as the quality level allows.
/// </summary>
public sealed class SunShadows : WorldService
{
    const float HalfDepth = 120, DegreesBeforeTurning = 1.5f, ShareBeforeMoving = 0.2f;

    static readonly Bounds WholeMap = new(new(-1), new(1));

    readonly List<Draw> moving = [];
    Vector3 centre, direction;
    float reach;
    Bounds? stale;

    /// <summary>From the world to the map, whose x and y run from -1 to 1 and whose depth from 0 to 1.</summary>
    public Matrix4x4 Matrix { get; private set; }

    public int Size { get; private set; }
    public float MetresPerTexel => reach * 2 / Size;

    public bool Reaches(Bounds place) => Overlap(place.Transformed(Matrix), WholeMap);

    /// <summary>Returns the stale part of the map, which then counts as drawn, and lists what rests there.</summary>
    public Bounds? TakeStale(List<Draw> casters)
    {
        casters.Clear();
        if (stale is not { } part)
            return null;

        stale = null;
        World.Service<Scenery>().ListCasters(casters);
        DropAllOutside(part, casters);
        return part;
    }

    public void ListMoving(List<Draw> casters)
    {
        casters.Clear();
        int budget = Quality.Current.MovingShadowTriangles;
        foreach (var draw in moving)
            if ((budget -= draw.Mesh.TriangleCount) >= 0 || casters.Count == 0)
                casters.Add(draw);
    }

    /// <summary>Only the screen's cameras move the map, so that one which stands elsewhere does not drag it to and fro.</summary>
    internal void Aim(Light sun, Camera camera)
    {
        moving.Clear();
        var (eye, along, size) = (camera.Transform.Position, sun.Transform.Forward, Quality.Current.ShadowMapSize);
        bool strayed = !camera.TargetTexture.Exists() && Vector3.Distance(eye, centre) > reach * ShareBeforeMoving;
        if (!strayed && size == Size && reach == sun.ShadowDistance && along.AngleTo(direction) < DegreesBeforeTurning)
            return;

        (centre, direction, reach, Size, stale) = (eye, along, sun.ShadowDistance, size, WholeMap);
        var view = Matrix4x4.CreateFromQuaternion(Rotations.LookAlong(along).Inverted());

        // Moving by whole texels leaves every shadow's edge where it was.
        view.Translation = -Vector3.Round(Vector3.Transform(centre, view) / MetresPerTexel) * MetresPerTexel;
        Matrix = view * Matrix4x4.CreateOrthographicLeftHanded(reach * 2, reach * 2, -HalfDepth, HalfDepth);
    }

    internal void AddMoving(in Draw draw, in Frustum view, Vector3 eye)
    {
        const float LongestFall = 15;
        var (bounds, fall) = (draw.Bounds, direction * LongestFall);
        if (bounds.Size.Length() > MetresPerTexel * 3 && Reaches(bounds)
            && view.Touches(bounds.Including(new Bounds(bounds.Min + fall, bounds.Max + fall))))
            moving.InsertInOrder(draw, eye, static (draw, eye) => Vector3.DistanceSquared(draw.Bounds.Centre, eye));
    }

    /// <summary>Something has come to rest in this box of the world, or left it.</summary>
    internal void Disturb(Bounds place)
    {
        var onMap = place.Transformed(Matrix);
        if (Overlap(onMap, WholeMap))
            stale = stale?.Including(onMap) ?? onMap;
    }

    protected internal override void OnSceneEnded() => moving.Clear();

    static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    void DropAllOutside(Bounds part, List<Draw> casters)
    {
        // The device rounds the part out to whole texels.
        var widened = Bounds.Around(part.Centre, part.Size + new Vector3(16f / Size));
        casters.RemoveAll(draw => !Overlap(draw.Mesh.Bounds.Transformed(draw.Matrix * Matrix), widened));
    }
}
