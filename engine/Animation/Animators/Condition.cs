/*
 * Parses a written test once into alternatives of terms and then evaluates it against any source
 * of named numbers. "Awake and not Flying or Speed > 0.5" becomes two alternatives: Awake != 0
 * with Flying == 0, and Speed > 0.5. It holds when all terms of one alternative do.
 */
namespace Engine;

/// <summary>Named numbers that a condition can ask about. A switch counts as 1 or 0.</summary>
public interface INamedNumbers
{
    float NumberOf(string name);
}

/// <summary>A test such as <c>Awake and not Flying or Speed > 0.5</c>, in which <c>and</c> binds first.</summary>
public sealed class Condition : IContentValue<Condition>
{
    readonly Term[][] alternatives;

    Condition(ContentNode node)
    {
        // Must be set before the terms are read, since ReadTerm uses it to report a mistake.
        Written = node;
        alternatives = [.. node.Text.Split(" or ").Select(group => group.Split(" and ").Select(ReadTerm).ToArray())];
        var terms = alternatives.SelectMany(group => group);
        // Names from both sides of a comparison are gathered, repeats included; a side that is a
        // number adds none.
        Names = [.. terms.SelectMany(term => new[] { term.Name, term.OtherName }).OfType<string>()];
    }

    public ContentNode Written { get; }
    public string[] Names { get; }

    public static Condition Read(ContentNode node, ContentReader reader) => new(node);

    public bool Holds(INamedNumbers numbers)
    {
        foreach (var terms in alternatives)
        {
            bool all = true;
            foreach (var term in terms)
                all &= term.Holds(numbers);
            if (all)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The words decide the form. A right side that does not parse as a number is taken for another
    /// name, so "Speed &gt; Limit" compares two parameters.
    /// </summary>
    Term ReadTerm(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] => new(name, "!=", 0),
        ["not", var name] => new(name, "==", 0),
        [var name, var sign and ("<" or "<=" or "==" or "!=" or ">=" or ">"), var other] =>
            float.TryParse(other, out float number) ? new(name, sign, number) : new(name, sign, 0, other),
        _ => throw Written.Mistake($"'{text}' is not of the form NAME, not NAME or NAME >= NUMBER"),
    };

    readonly record struct Term(string Name, string Sign, float Number, string? OtherName = null)
    {
        public bool Holds(INamedNumbers numbers)
        {
            float left = numbers.NumberOf(Name), right = OtherName is null ? Number : numbers.NumberOf(OtherName);
            // ReadTerm lets only six signs through, so the last case is "!=".
            return Sign switch
            {
                "<" => left < right,
                "<=" => left <= right,
                "==" => left == right,
                ">=" => left >= right,
                ">" => left > right,
                _ => left != right,
            };
        }
    }
}
