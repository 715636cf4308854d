namespace Engine;

/// <summary>Gives the far things of a picture their coarse stand-ins, and coarser ones where the view is crowded.</summary>
static class Coarsening
{
    // How far an outline may stray. Close by that must be far less than a pixel, or eyes and smiles turn angular.
    const float StrayPixelsPerMetre = 1 / 20f, MostStrayPixels = 1.8f;

    /// <summary>With its shadows, a frame then stays under 100,000.</summary>
    const int CrowdedTriangles = 80_000;

    const float MostLeeway = 4.2f, LeewayStep = 1.6f;

    public static void Apply(Span<Draw> draws, Camera camera)
    {
        float pixel = 2 / (camera.Projection.M22 * camera.PixelSize.Y), leeway = 1;
        while (leeway * LeewayStep < MostLeeway && Triangles(draws, pixel * leeway) > CrowdedTriangles)
            leeway *= LeewayStep;
        foreach (ref var draw in draws)
            draw.Mesh = StandIn(draw, pixel * leeway);
    }

    static int Triangles(Span<Draw> draws, float radiansPerPixel)
    {
        int sum = 0;
        foreach (ref var draw in draws)
            sum += StandIn(draw, radiansPerPixel).TriangleCount;
        return sum;
    }

    static Mesh StandIn(in Draw draw, float radiansPerPixel) =>
        draw.Mesh.Within(MathF.Min(draw.Gap * StrayPixelsPerMetre, MostStrayPixels) * radiansPerPixel * draw.Gap, draw.Matrix);
}
