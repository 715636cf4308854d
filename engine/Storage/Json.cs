using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>Plain records as compact JSON: their public fields and settable properties, in declared order.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// False for a text that is not such a record, and for an object that names none of its members, which is another
    /// record or none. Members that the text lacks keep their defaults. Whatever the text holds, it is read or refused: a
    /// stored text may have come to any harm.
    /// </summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record)
    {
        record = default;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object && !NamesAMemberOf<T>(document.RootElement))
                return false;

            record = document.RootElement.Deserialize<T>(Options);
            return record is not null;
        }
        catch (Exception)
        {
            record = default;
            return false;
        }
    }

    static bool NamesAMemberOf<T>(JsonElement json)
    {
        var members = Options.GetTypeInfo(typeof(T)).Properties;
        return members.Count == 0 || json.EnumerateObject().Any(each => members.Any(member => member.Name == each.Name));
    }
}
