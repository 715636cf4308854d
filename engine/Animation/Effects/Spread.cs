namespace Engine;

/// <summary>A number that is drawn afresh each time, written as <c>[least, most]</c> or as one number.</summary>
readonly record struct Spread(float Least, float Most) : IContentValue<Spread>
{
    public static Spread Read(ContentNode node, ContentReader reader) =>
        node.IsList && node.Numbers(2) is [var least, var most] ? new(least, most) : new(node.Number(), node.Number());

    public float Draw() => Dice.Range(Least, Most);
}
