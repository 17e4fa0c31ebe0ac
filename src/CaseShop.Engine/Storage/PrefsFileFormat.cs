using System.Text.Json;

namespace CaseShop.Engine;

/// <summary>
/// The save's JSON: an object with "ints" (names to 32-bit whole numbers) and "strings" (names to text), keys in
/// ordinal order. Reading is strict: a file that breaks these rules is as unusable as one that does not parse.
/// </summary>
internal static class PrefsFileFormat
{
    private const string IntsMember = "ints", StringsMember = "strings";
    private static readonly JsonDocumentOptions readOptions = new() { AllowDuplicateProperties = false, MaxDepth = 4 };

    /// <summary>Throws JsonException or InvalidDataException naming the fault.</summary>
    public static void Read(ReadOnlyMemory<byte> json, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        try
        {
            ReadDocument(json, ints, strings);
        }
        catch (InvalidOperationException e)
        {
            // A name or a text that is no Unicode (invalid UTF-8, a lone surrogate) is found only when it is read.
            throw new InvalidDataException($"it holds a name or a text that is not valid Unicode: {e.Message}");
        }
    }

    private static void ReadDocument(ReadOnlyMemory<byte> json, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using var document = JsonDocument.Parse(json, readOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"it holds {Article(root.ValueKind)}, not an object");
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case IntsMember:
                    foreach (var (key, value) in Members(member))
                        ints[key] = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
                            ? number
                            : throw new InvalidDataException($"'{key}' in \"{IntsMember}\" is not a 32-bit whole number");
                    break;
                case StringsMember:
                    foreach (var (key, value) in Members(member))
                        strings[key] = value.ValueKind == JsonValueKind.String
                            ? value.GetString()!
                            : throw new InvalidDataException($"'{key}' in \"{StringsMember}\" is not text");
                    break;
                default:
                    throw new InvalidDataException($"it has an unknown member '{member.Name}'");
            }
        }
        foreach (var key in ints.Keys)
            if (strings.ContainsKey(key)) throw new InvalidDataException($"'{key}' is both a number and a text");
    }

    /// <summary>Writes a snapshot of the store; sorts the snapshot's arrays in place.</summary>
    public static void Write(Stream stream, KeyValuePair<string, int>[] ints, KeyValuePair<string, string>[] strings)
    {
        Array.Sort(ints, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        Array.Sort(strings, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteStartObject(IntsMember);
        foreach (var (key, value) in ints) writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject(StringsMember);
        foreach (var (key, value) in strings) writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static IEnumerable<(string Key, JsonElement Value)> Members(JsonProperty member)
    {
        if (member.Value.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"\"{member.Name}\" holds {Article(member.Value.ValueKind)}, not an object");
        foreach (var entry in member.Value.EnumerateObject()) yield return (entry.Name, entry.Value);
    }

    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a yes/no",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
