using System.Text;

namespace KorvaneGames;

/// <summary>One field of a form. Two with the same name and value are still two fields.</summary>
public class Parameter(string fieldName)
{
    public string FieldName { get; set; } = fieldName;
}

public sealed class IntParameter(string fieldName, int value) : Parameter(fieldName)
{
    public int Value { get; set; } = value;
}

public sealed class StringParameter(string fieldName, string value, Encoding encoding) : Parameter(fieldName)
{
    public string Value { get; set; } = value;
    public Encoding Encoding { get; set; } = encoding;
}
