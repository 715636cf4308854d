namespace Engine;

/// <summary>Smooth, repeatable noise over a plane.</summary>
static class GroundNoise
{
    /// <summary>From about -1 to 1, with one hump or dip for each unit.</summary>
    public static float At(Vector2 place, int seed)
    {
        // The second layer is turned, which hides the grid of the first.
        var turned = new Vector2(place.X * 1.6f + place.Y * 1.2f, place.Y * 1.6f - place.X * 1.2f);
        return Layer(place, seed) * 0.85f + Layer(turned, seed + 101) * 0.3f;
    }

    static float Layer(Vector2 place, int seed)
    {
        int x = (int)MathF.Floor(place.X), y = (int)MathF.Floor(place.Y);
        float across = Maths.Smooth(place.X - x), along = Maths.Smooth(place.Y - y);
        return float.Lerp(
            float.Lerp(Value(x, y, seed), Value(x + 1, y, seed), across),
            float.Lerp(Value(x, y + 1, seed), Value(x + 1, y + 1, seed), across),
            along);
    }

    static float Value(int x, int y, int seed)
    {
        uint bits = (uint)(x * 374_761_393 + y * 668_265_263 + seed * 1_442_695_041);
        bits = (bits ^ bits >> 13) * 1_274_126_177;
        return ((bits ^ bits >> 16) & 0xffff) / 32_767.5f - 1;
    }
}
