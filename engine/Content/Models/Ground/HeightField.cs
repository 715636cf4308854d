/*
 * Samples a height function once, at the crossings of a grid centred on 0, and answers from the
 * stored heights after that. The constructor places the lines and fills the heights, and nothing
 * changes either later. HeightAt and NormalAt find the cell of a place through Locate, while
 * Surface makes geometry from the same lines and heights.
 */
namespace Engine;

/// <summary>Heights on a square grid whose lines are evenly spaced in the middle and ever wider apart towards the rim.</summary>
sealed class HeightField
{
    const float Growth = 1.22f, WidestShareOfRim = 1 / 36f;

    readonly float[] lines, heights;

    public HeightField(float size, float cell, float rim, Func<Vector2, float> heightAt)
    {
        List<float> outwards = [0];
        // The cell must be more than 0, or the loop never ends. With size 64, cell 1 and rim 400,
        // the line after 32 is at 33.22, and steps grow to at most 400 / 36, about 11.1. The last
        // line may overshoot.
        for (float step = cell; outwards[^1] < MathF.Max(size, rim) / 2; outwards.Add(outwards[^1] + step))
            if (outwards[^1] >= size / 2)
                step = MathF.Max(cell, MathF.Min(step * Growth, rim * WidestShareOfRim));
        lines = [.. outwards.Skip(1).Reverse().Select(line => -line), .. outwards];

        heights = new float[lines.Length * lines.Length];
        for (int i = 0; i < heights.Length; i++)
            heights[i] = heightAt(new(lines[i % lines.Length], lines[i / lines.Length]));
    }

    /// <summary>The height of the very triangles that are drawn; past the rim, that of the rim.</summary>
    public float HeightAt(Vector2 place)
    {
        var (column, across) = Locate(place.X);
        var (row, along) = Locate(place.Y);
        float near = At(column, row), far = At(column + 1, row + 1);
        // The diagonal from near to far splits the cell, and must be the one JoinGrid uses.
        return across > along
            ? near + (At(column + 1, row) - near) * across + (far - At(column + 1, row)) * along
            : near + (At(column, row + 1) - near) * along + (far - At(column, row + 1)) * across;
    }

    public Vector3 NormalAt(Vector2 place) => NormalAt(Locate(place.X).Cell, Locate(place.Y).Cell);

    /// <summary>The surface, with one repeat of a picture for each metre.</summary>
    public Geometry Surface()
    {
        var surface = new Geometry();
        foreach (var (row, z) in lines.Index())
            foreach (var (column, x) in lines.Index())
                surface.Add(new(x, At(column, row), z), NormalAt(column, row), new(x, z));
        return surface.JoinGrid(lines.Length, lines.Length);
    }

    float At(int column, int row) => heights[row * lines.Length + column];

    Vector3 NormalAt(int column, int row)
    {
        // At the rim the point itself stands in for the missing neighbour.
        int left = Math.Max(column - 1, 0), right = Math.Min(column + 1, lines.Length - 1);
        int back = Math.Max(row - 1, 0), front = Math.Min(row + 1, lines.Length - 1);
        return Vector3.Normalize(new(
            (At(left, row) - At(right, row)) / (lines[right] - lines[left]),
            1,
            (At(column, back) - At(column, front)) / (lines[front] - lines[back])));
    }

    (int Cell, float Share) Locate(float coordinate)
    {
        int found = Array.BinarySearch(lines, coordinate);
        // Between two lines, the complement is the index of the next higher one, so the cell
        // starts one before. The clamp keeps cell + 1 a valid line.
        int cell = Math.Clamp(found >= 0 ? found : ~found - 1, 0, lines.Length - 2);
        return (cell, Maths.InverseLerp(lines[cell], lines[cell + 1], coordinate));
    }
}
