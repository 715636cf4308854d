/*
 * Converts a node straight into a string, number, bool, enum, vector or rotation, without going
 * through designer members. TryRead returns false only for a type that is not one of these; a bad
 * value of a plain type throws a mistake at its node.
 */
namespace Engine;

/// <summary>Reads texts, numbers, switches, choices, vectors and rotations.</summary>
static class PlainValues
{
    public static bool TryRead(ContentNode node, Type type, out object? value)
    {
        // Null marks a type that is not plain, which is why an empty string node gives "" here.
        // Vector2 and Vector3 also accept a lone number in place of a list.
        value = type == typeof(string) ? (node.IsEmpty ? "" : node.Text)
            : type == typeof(float) ? node.Number()
            : type == typeof(bool) ? Switch(node)
            : type == typeof(Vector2) ? (node.IsText ? new Vector2(node.Number()) : new Vector2(node.Numbers(2)))
            : type == typeof(Vector3) ? (node.IsText ? new Vector3(node.Number()) : new Vector3(node.Numbers(3)))
            : type == typeof(Vector4) ? new Vector4(node.Numbers(4))
            : type == typeof(Quaternion) ? Rotations.FromEuler(new Vector3(node.Numbers(3)))
            : type.IsEnum ? Choice(node, type)
            : type.IsPrimitive ? OtherNumber(node, type)
            : null;
        return value is not null;
    }

    /// <summary>
    /// Case does not matter, but words such as "yes" and numbers such as 1 are refused.
    /// </summary>
    static bool Switch(ContentNode node) =>
        node.IsText && bool.TryParse(node.Text, out bool on) ? on : throw node.Mistake($"{node} is neither true nor false");

    static object Choice(ContentNode node, Type type)
    {
        // A list is taken apart only for a flags enum; otherwise the node itself is the one
        // choice.
        bool combines = node.IsList && type.IsDefined(typeof(FlagsAttribute), inherit: false);
        string[] names = Enum.GetNames(type);
        // Only names are accepted, in any case; a number is refused even if it is a value of the
        // enum.
        var chosen = (combines ? node.Items : [node]).Select(item =>
            names.FirstOrDefault(name => name.Equals(item.Text, StringComparison.OrdinalIgnoreCase))
            ?? throw item.Mistake($"{item} is not one of {string.Join(", ", names)}"));
        // Enum.Parse combines names parted by commas, so [Red, Blue] becomes "Red,Blue" and sets
        // both flags. An empty list becomes "0", no flags.
        return Enum.Parse(type, string.Join(',', chosen.DefaultIfEmpty("0")));
    }

    static object OtherNumber(ContentNode node, Type type)
    {
        try
        {
            // For an int "1.5" has the wrong format and for a byte "300" overflows; both become
            // mistakes at the node.
            return Convert.ChangeType(node.Text, type);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Mistake($"{node} is not a {(type == typeof(double) ? "number" : "whole number that fits")}");
        }
    }
}
