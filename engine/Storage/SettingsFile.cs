using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>The settings on disk: one JSON object of numbers and texts, read when the first one is needed.</summary>
sealed class SettingsFile(string path)
{
    /// <summary>Far more than the game stores: a larger file is damaged, and is not read.</summary>
    const long MaxBytes = 4 << 20;

    bool changed, lastWriteFailed;

    /// <summary>False while the file holds something that could not be read, which writing would destroy.</summary>
    bool mayWrite = true;

    SortedDictionary<string, object> Values => field ??= Read();

    /// <summary>A double, a string, or null for a key that is not stored.</summary>
    public object? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            changed |= !Equals(this[key], value);
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }

    public void WriteIfChanged()
    {
        if (!changed || !mayWrite)
            return;

        changed = false;
        lastWriteFailed = !StoredFiles.Attempt("Cannot write the settings", Write);
    }

    /// <summary>A write that failed is tried again with the next change, and once more here.</summary>
    public void Close()
    {
        changed |= lastWriteFailed;
        WriteIfChanged();
    }

    void Write() => StoredFiles.Write(path, ToJson());

    byte[] ToJson()
    {
        var bytes = new MemoryStream();
        var layout = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(bytes, layout))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
                if (value is double number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    SortedDictionary<string, object> Read()
    {
        SortedDictionary<string, object> values = new(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(path))
                return values;

            // As a stream, which may start with the byte-order mark that some editors add.
            using var document = JsonDocument.Parse(new MemoryStream(PlainFile.ReadAll(path, MaxBytes, "any settings")));
            List<string> unreadable = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                if (TryRead(entry, unreadable) is var (key, value))
                    values[key] = value;

            // A value that cannot be read costs that value alone: the file is kept aside as it was, and the rest written anew.
            if (unreadable.Count > 0)
                changed = mayWrite = StoredFiles.SetAside(path, $"{unreadable.Count} of its values cannot be read ({unreadable[0]})");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or InvalidDataException)
        {
            values.Clear();
            mayWrite = StoredFiles.SetAside(path, error.Message);
        }
        catch (Exception error) when (StoredFiles.IsFileError(error))
        {
            mayWrite = false;
            Log.Error($"Cannot read the settings: {error.Message}");
        }
        return values;
    }

    static (string, object)? TryRead(JsonProperty entry, List<string> reasons)
    {
        try
        {
            return (entry.Name, entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : Finite(entry.Value));
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            reasons.Add(error.Message);
            return null;
        }
    }

    static double Finite(JsonElement value) =>
        value.GetDouble() is var number && double.IsFinite(number) ? number : throw new FormatException($"{value} is too large");
}
