namespace Engine;

/// <summary>Rolling, painted ground: fine in the middle, where the child plays, and coarse out to the horizon.</summary>
public sealed class Terrain : Component, IBuildsScenery
{
    const int MostCellsAcross = 400;
    const float PathBank = 1.5f;

    /// <summary>The width of the fine middle, of its cells, and of the whole.</summary>
    [Designer] float size = 64, cell = 1, rim = 400;
    [Designer] int seed = 1;
    [Designer] Colour colour = Colour.White;
    [Designer] List<GroundShape> shape = [];
    [Designer] List<GroundPaint> paint = [];

    /// <summary>Painted last, level from side to side, and kept free by scatters.</summary>
    [Designer] List<GroundPaint> paths = [];

    /// <summary>Whether things collide with the ground.</summary>
    [Designer] bool solid = true;

    /// <summary>The height below which nothing is scattered.</summary>
    [Designer] internal float? WaterLevel { get; private set; }

    internal float Size => size;

    internal HeightField Heights => field ??= cell > 0 && size / cell is >= 2 and <= MostCellsAcross
        ? new(size, cell, rim, WithPaths)
        : throw new InvalidOperationException($"a terrain's size must be from 2 to {MostCellsAcross} of its cells");

    /// <summary>The point of the ground straight below or above a point of the world.</summary>
    public Vector3 GroundAt(Vector3 point)
    {
        var local = Transform.ToLocal(point);
        return Transform.ToWorld(local with { Y = Heights.HeightAt(new(local.X, local.Z)) });
    }

    internal bool IsNearPath(Vector2 place, float margin) => paths.Exists(path => path.Outside(place, margin) < margin);

    void IBuildsScenery.BuildScenery(ContentNode node, ContentReader reader)
    {
        var surface = Heights.Surface();
        if (solid)
        {
            IChecksContent collider = SceneObject.Add(new MeshCollider { Mesh = SceneryPieces.MeshOf(surface, reader) });
            collider.Check(node, reader);
        }

        foreach (ref var point in surface.Span)
            point.Colour = colour;
        foreach (var (index, coat) in paint.Concat(paths).Index())
            coat.Apply(surface, seed * 1000 + 500 + index, cell);
        foreach (var piece in surface.Split(middle => Cell.At(Transform.ToWorld(middle))))
            SceneryPieces.Show(this, SceneryPieces.MeshOf(piece, reader), material: null, castsShadows: false, still: true);
    }

    float Shaped(Vector2 place)
    {
        float height = 0;
        for (int i = 0; i < shape.Count; i++)
            height = shape[i].Apply(height, place, seed * 1000 + i);
        return height;
    }

    float WithPaths(Vector2 place)
    {
        float height = Shaped(place);
        foreach (var path in paths)
            if (path.IsPath && path.Outside(place, PathBank) is < PathBank and var outside)
                height = float.Lerp(Shaped(path.Nearest(place)), height, Maths.Smooth(outside / PathBank));
        return height;
    }
}
