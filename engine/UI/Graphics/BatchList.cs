namespace Engine;

/// <summary>Gathers polygons into as few meshes as their order allows.</summary>
sealed class BatchList
{
    readonly List<Batch> batches = [];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>The polygon is convex. Its style reaches the shader in place of a normal.</summary>
    public void Add(BatchKey key, ReadOnlySpan<Corner> corners, Colour colour, Vector2 style)
    {
        if (corners.Length < 3)
            return;

        Vector2 min = corners[0].Point, max = min;
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Point), Vector2.Max(max, corner.Point));

        var batch = BatchFor(key, Rect.Between(min, max));
        int first = batch.Mesh.Positions.Count;
        foreach (var corner in corners)
            batch.Mesh.AddVertex(new(corner.Point, 0), new(style, 0), corner.Source, colour);
        for (int i = 2; i < corners.Length; i++)
            batch.Mesh.AddTriangle(first, first + i - 1, first + i);
    }

    public void Submit(DrawList list, in Matrix4x4 matrix, DrawStage stage, int sortOrder = 0)
    {
        var inks = World.Service<Inks>();
        for (int i = 0; i < Count; i++)
        {
            var key = batches[i].Key;
            list.Add(new Draw(batches[i].Mesh, key.Material ?? inks.MaterialFor(key.Ink), matrix)
            {
                Texture = key.Texture,
                Stage = stage,
                SortOrder = sortOrder,
            });
        }
    }

    public void DestroyMeshes()
    {
        batches.ForEach(static batch => batch.Mesh.DestroyNow());
        batches.Clear();
        Clear();
    }

    /// <summary>A polygon may sink to an earlier batch of its kind as long as it passes nothing that it overlaps.</summary>
    Batch BatchFor(BatchKey key, Rect bounds)
    {
        Batch? chosen = null;
        for (int i = Count - 1; i >= 0 && chosen is null; i--)
            if (batches[i].Key == key)
                chosen = batches[i];
            else if (batches[i].Overlaps(bounds))
                break;

        if (chosen is null)
        {
            if (Count == batches.Count)
                batches.Add(new());
            chosen = batches[Count++];
            chosen.Key = key;
            chosen.Mesh.Clear();
            chosen.Covered.Clear();
        }
        chosen.Covered.Add(bounds);
        return chosen;
    }

    sealed class Batch
    {
        public BatchKey Key { get; set; }
        public Mesh Mesh { get; } = new();
        public List<Rect> Covered { get; } = [];

        public bool Overlaps(Rect bounds)
        {
            foreach (var covered in Covered)
                if (covered.Overlaps(bounds))
                    return true;
            return false;
        }
    }
}

/// <summary>Polygons with the same key can be drawn in one call.</summary>
readonly record struct BatchKey(Ink Ink, Texture? Texture = null, Material? Material = null);
