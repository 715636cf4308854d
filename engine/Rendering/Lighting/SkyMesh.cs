namespace Engine;

/// <summary>
/// What a sky shader paints, so that all its work can be done per vertex: a grid over the view, then the stars, then the
/// sun. A vertex's uv holds its piece and how strongly that shows there.
/// </summary>
static class SkyMesh
{
    const int Backdrop = 0, Star = 1, Sun = 2;
    const int Columns = 24, Rows = 16, Stars = 700, SunSides = 24;

    public static Mesh Build(bool withStars)
    {
        var mesh = new Mesh();
        AddBackdrop(mesh);
        var dice = new Random(1);
        for (int i = 0; withStars && i < Stars; i++)
            AddStar(mesh, dice);
        AddSun(mesh);
        return mesh;
    }

    /// <summary>Positions run from -1 to 1 across the view.</summary>
    static void AddBackdrop(Mesh mesh)
    {
        for (int row = 0; row <= Rows; row++)
            for (int column = 0; column <= Columns; column++)
            {
                int here = Add(mesh, Backdrop, new Vector2(2f * column / Columns, 2f * row / Rows) - Vector2.One, default, 0);
                if (row > 0 && column > 0)
                    mesh.AddQuad(here, here - Columns - 1, here - Columns - 2, here - 1);
            }
    }

    /// <summary>The normal is its direction, and positions are radians away from that.</summary>
    static void AddStar(Mesh mesh, Random dice)
    {
        float height = dice.NextSingle() * 1.98f - 0.99f;
        var level = Spoke(dice.NextSingle()) * MathF.Sqrt(1 - height * height);
        var direction = new Vector3(level.X, height, level.Y);
        float size = 0.0035f + 0.006f * MathF.Pow(dice.NextSingle(), 4);
        int centre = Add(mesh, Star, default, direction, 1.6f);
        for (int i = 0; i < 4; i++)
        {
            Add(mesh, Star, Spoke(i / 4f) * size, direction, 0);
            mesh.AddTriangle(centre, centre + 1 + (i + 1) % 4, centre + 1 + i);
        }
    }

    /// <summary>A disc with a soft rim.</summary>
    static void AddSun(Mesh mesh)
    {
        int centre = Add(mesh, Sun, default, default, 1);
        for (int i = 0; i < SunSides; i++)
        {
            int inner = Add(mesh, Sun, Spoke((float)i / SunSides) * 0.052f, default, 1);
            int outer = Add(mesh, Sun, Spoke((float)i / SunSides) * 0.06f, default, 0);
            int next = centre + 1 + (i + 1) % SunSides * 2;
            mesh.AddTriangle(centre, next, inner);
            mesh.AddQuad(inner, next, next + 1, outer);
        }
    }

    static Vector2 Spoke(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));

    static int Add(Mesh mesh, int piece, Vector2 place, Vector3 direction, float strength) =>
        mesh.AddVertex(new(place, 0), direction, new(piece, strength), Colour.White);
}
