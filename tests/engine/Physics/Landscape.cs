/*
 * Builds a mesh collider from a grid of heights and puts it in a scene object, so that physics
 * tests can drop bodies on rolling or flat ground.
 */
namespace Tests;

/// <summary>Rolling ground of 32,768 triangles, 80 m across, on the floor layer.</summary>
static class Landscape
{
    const int Squares = 128;
    const float Size = 80;

    public static float HeightAt(float x, float z) => MathF.Sin(x / 6) + MathF.Cos(z / 5) * 0.8f;

    public static SceneObject Add(Func<float, float, float>? heightAt = null)
    {
        var mesh = new Mesh();
        for (int row = 0; row <= Squares; row++)
            for (int column = 0; column <= Squares; column++)
            {
                float x = (column / (float)Squares - 0.5f) * Size, z = (row / (float)Squares - 0.5f) * Size;
                int here = mesh.AddVertex(new(x, (heightAt ?? HeightAt)(x, z), z), default, default);
                // A vertex past the first row and column closes the square behind it. A row holds
                // 129 vertices, so here - 129 is the same column one row back.
                if (row > 0 && column > 0)
                    mesh.AddQuad(here, here - Squares - 1, here - Squares - 2, here - 1);
            }

        var ground = new SceneObject("Landscape") { Layer = Layer.Named("Floor") };
        ground.Add(new MeshCollider { Mesh = mesh });
        return ground;
    }
}
