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

    void IBuildsScenery.BuildScenery(ContentNode node, ContentReader reader)
    {
        List<Vector2> taken = [];
        List<(Strewing Kind, Strewing.Strewn Thing)> all = [];
        foreach (var (index, kind) in strew.Index())
            all.AddRange(kind.Strew(terrain, keepOff, taken, seed * 1000 + index).Select(thing => (kind, thing)));

        foreach (var alike in all.GroupBy(each => each.Kind.Shadows, each => each.Thing))
            AddPieces([.. alike], alike.Key, reader);
        foreach (var (kind, thing) in all)
            if (kind.Solid is { } size)
                AddCollider(thing.Position, size * thing.Scale);
    }

    void AddPieces(List<Strewing.Strewn> things, bool shadows, ContentReader reader)
    {
        Matrix4x4.Invert(Transform.Matrix, out var fromWorld);
        var fromTerrain = terrain.Transform.Matrix * fromWorld;
        int pieces = Math.Clamp(things.Sum(thing => thing.Look.Triangles.Count / 3) / TrianglesPerPiece, 1, MostPieces);
        foreach (var neighbours in things.GroupBy(thing => SceneryPieces.Wedge(thing.Position, pieces)))
        {
            var piece = new Geometry();
            foreach (var thing in neighbours)
            {
                var place = Matrix4x4.CreateScale(thing.Scale) * Matrix4x4.CreateFromQuaternion(thing.Rotation);
                foreach (ref var point in piece.Append(thing.Look, place with { Translation = thing.Position } * fromTerrain))
                    point.Colour = Colour.FromVector(Vector4.Min((point.Colour * thing.Tint).ToVector(), Vector4.One));
            }
            SceneryPieces.Show(this, SceneryPieces.MeshOf(piece, reader), material, shadows);
        }
    }

    /// <summary>The lower half lies under the ground, so that there is no gap at the foot.</summary>
    void AddCollider(Vector3 foot, Vector2 size)
    {
        var solid = SceneryPieces.AddChild(this, "Solid");
        solid.Transform.Position = terrain.Transform.ToWorld(foot);
        solid.Add(new CapsuleCollider { Radius = size.X / 2, Height = size.Y * 2 });
    }
}
