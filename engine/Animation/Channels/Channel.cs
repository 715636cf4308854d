namespace Engine;

/// <summary>One property of one object, as a player drives it. Weight that no track claims goes to the rest value.</summary>
abstract class Channel(EngineObject target, Vector4 rest)
{
    Vector4 sum;
    float claimed;

    /// <summary>In the terms in which tracks are written.</summary>
    public Vector4 Rest { get; } = rest;

    public bool IsDriven { get; set; }

    public void Add(Vector4 value, float weight)
    {
        sum += Mixable(value, sum) * weight;
        claimed += weight;
    }

    public void Apply()
    {
        bool writes = IsDriven || claimed != 0;
        var value = sum + Mixable(Rest, sum) * (1 - claimed);
        (IsDriven, sum, claimed) = (claimed != 0, default, 0);
        if (writes && target.Exists())
            Write(value);
    }

    /// <summary>The value in a form that can be averaged with those mixed so far.</summary>
    protected virtual Vector4 Mixable(Vector4 value, Vector4 mixed) => value;

    protected abstract void Write(Vector4 value);
}

/// <summary>A channel whose values are simply handed on.</summary>
sealed class PlainChannel(EngineObject target, Vector4 rest, Action<Vector4> write) : Channel(target, rest)
{
    protected override void Write(Vector4 value) => write(value);
}
