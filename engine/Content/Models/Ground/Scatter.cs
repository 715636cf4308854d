namespace Engine;

/// <summary>Strews models over a terrain, the same way every time, and joins them into a few meshes.</summary>
public sealed class Scatter : Component, IBuildsScenery
{
    const int TrianglesPerPiece = 1500, MostPieces = 8;

    [Designer(Required = true)] Terrain terrain = null!;
    [Designer(Required = true)] List<Strewing> strew = [];
    [Designer] List<GroundArea> keepOff = [];
    [Designer] int seed = 1;
    [Designer] Material? material;

    bool IsLikeTheGround => material is null;

    void IBuildsScenery.BuildScenery(ContentNode node, ContentReader reader)
    {
        List<Vector2> taken = [];
        var all = strew.SelectMany((kind, index) => kind.Strew(terrain, keepOff, taken, seed * 1000 + index)).ToList();
        foreach (var alike in all.GroupBy(thing => thing.Kind.Shadows))
            foreach (var neighbours in Pieces([.. alike]))
                AddPiece([.. neighbours], alike.Key, reader);
        foreach (var thing in all)
            if (thing.Kind.Solid is { } size)
                AddCollider(thing.Position, size * thing.Scale);
    }

    /// <summary>What is like the ground is merged with it, cell by cell. Any other piece is a draw, so there are few.</summary>
    IEnumerable<IEnumerable<Strewing.Strewn>> Pieces(List<Strewing.Strewn> things)
    {
        if (IsLikeTheGround)
            return things.GroupBy(thing => Cell.At(terrain.Transform.ToWorld(thing.Position)));

        int wedges = Math.Clamp(things.Sum(thing => thing.Shape(0).Triangles.Count / 3) / TrianglesPerPiece, 1, MostPieces);
        return things.GroupBy(thing => Wedge(thing.Position, wedges));
    }

    void AddPiece(List<Strewing.Strewn> things, bool shadows, ContentReader reader)
    {
        Matrix4x4.Invert(Transform.Matrix, out var fromWorld);
        var fromTerrain = terrain.Transform.Matrix * fromWorld;
        var mesh = SceneryPieces.MeshOf(Join(things, fromTerrain, 0), reader);
        mesh.Coarse = new(mesh, tolerance => Join(things, fromTerrain, tolerance).WriteTo(new Mesh()));
        SceneryPieces.Show(this, mesh, material, shadows, IsLikeTheGround || SceneObject.IsStill);
    }

    /// <summary>Numbers the wedges around a centre. A child near it sees about a third of them at a time.</summary>
    static int Wedge(Vector3 fromCentre, int count) =>
        (int)((MathF.Atan2(fromCentre.X, fromCentre.Z) / MathF.Tau + 1) * count) % count;

    static Geometry Join(List<Strewing.Strewn> things, Matrix4x4 fromTerrain, float tolerance)
    {
        var piece = new Geometry();
        piece.Points.Capacity = things.Sum(thing => thing.Shape(tolerance).Points.Count);
        foreach (var thing in things)
        {
            var place = Matrix4x4.CreateScale(thing.Scale) * Matrix4x4.CreateFromQuaternion(thing.Rotation);
            place.Translation = thing.Position;
            foreach (ref var point in piece.Append(thing.Shape(tolerance), place * fromTerrain))
                point.Colour = Colour.FromVector(Vector4.Min((point.Colour * thing.Tint).ToVector(), Vector4.One));
        }
        return piece;
    }

    /// <summary>The lower half lies under the ground, so that there is no gap at the foot.</summary>
    void AddCollider(Vector3 foot, Vector2 size)
    {
        var solid = SceneryPieces.AddChild(this, "Solid");
        solid.Transform.Position = terrain.Transform.ToWorld(foot);
        solid.Add(new CapsuleCollider { Radius = size.X / 2, Height = size.Y * 2 });
    }
}
