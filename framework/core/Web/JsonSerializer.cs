using System.Text.Json;

/// <summary>JSON as trees of maps, lists, texts, numbers and switches. As a component it logs a small self-test.</summary>
public sealed class JsonSerializer : Component
{
    /// <summary>The stored setting with the address that the self-test fetches. Without it nothing is fetched.</summary>
    public const string TestAddressKey = "JSON_SELF_TEST_URL";

    WebRequest? www;

    public static string Serialize(object? value) => Json.Write(value);

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? Deserialize(string? text) => ReadTree(text) as Dictionary<string, object?>;

    /// <summary>Null for a text that is not JSON. Every number is a double.</summary>
    internal static object? ReadTree(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return toTree(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    protected override void OnFirstFrame() => StartRoutine(selfTest());

    static object? toTree(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().GroupBy(member => member.Name)
            .ToDictionary(same => same.Key, same => toTree(same.Last().Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(toTree).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    IEnumerator selfTest()
    {
        var sample = new Dictionary<string, object> { ["text"] = "pebble", ["number"] = 3.1415f, ["switch"] = true };
        foreach (var (key, value) in Deserialize(Serialize(sample))!)
            Log.Info(key + " = " + value + "  Type: " + value?.GetType().Name);
        Log.Info(Serialize(new testSer { name = "sample", val = 34.34f, guids = ["first", "second"] }));

        yield return Wait.Seconds(1);
        if (Settings.GetString(TestAddressKey) is not { Length: > 0 } address)
            yield break;
        yield return www = WebRequest.Get(address);
        Log.Info(www.Text);
    }

    public sealed class testSer
    {
        public string name = "";
        public float val;
        public string[] guids = [];
    }
}
