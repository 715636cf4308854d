namespace Engine;

enum Ease { Smooth, Linear, Step }

/// <summary>Values at times, and the way between them. A smooth way flows through the keys and never overshoots one.</summary>
sealed class Keys(IEnumerable<(float Time, Vector4 Value)> points, Ease ease) : IContentValue<Keys>
{
    readonly (float Time, Vector4 Value)[] keys = [.. points.OrderBy(point => point.Time).DistinctBy(point => point.Time)];

    public float End => keys[^1].Time;

    /// <summary>On their own, keys are a map from times to values, or a list spread evenly from 0 to 1.</summary>
    public static Keys Read(ContentNode node, ContentReader reader)
    {
        List<(float, Vector4)> points = node.IsMap
            ? [.. node.Entries.Select(entry => (entry.Key.Number(), ReadValue(entry.Value, reader)))]
            : [.. node.Items.Select((item, index) => (index / Math.Max(1f, node.Items.Count - 1), ReadValue(item, reader)))];
        return points.Count > 0 ? new(points, Ease.Linear) : throw node.Mistake("expected some values");
    }

    /// <summary>Reads a number (for all channels), a switch, a list of numbers or a colour.</summary>
    public static Vector4 ReadValue(ContentNode node, ContentReader reader, float fourth = 1)
    {
        if (node.IsList && node.Items.Count is >= 2 and <= 4)
        {
            var value = new Vector4(0, 0, 0, fourth);
            foreach (var (index, item) in node.Items.Index())
                value[index] = item.Number();
            return value;
        }
        if (bool.TryParse(node.Text, out bool on))
            return new(on ? 1 : 0);
        return float.TryParse(node.Text, out float number) && !Colour.TryParseHex(node.Text, out _)
            ? new(number)
            : Colour.Read(node, reader).ToVector();
    }

    public Vector4 ValueAt(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length || ease == Ease.Step)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time, t = (time - from.Time) / span;
        return ease == Ease.Linear
            ? Vector4.Lerp(from.Value, to.Value, t)
            : Vector4.Lerp(from.Value, to.Value, Maths.Smooth(t))
                + (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t) * (t * (1 - t) * span);
    }

    /// <summary>The harmonic mean of the slopes on both sides; level at the ends and wherever the value turns round.</summary>
    Vector4 SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return default;

        Vector4 before = SlopeAfter(index - 1), after = SlopeAfter(index), slope = default;
        for (int i = 0; i < 4; i++)
            if (before[i] * after[i] > 0)
                slope[i] = 2 * before[i] * after[i] / (before[i] + after[i]);
        return slope;
    }

    Vector4 SlopeAfter(int index) => (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
}
