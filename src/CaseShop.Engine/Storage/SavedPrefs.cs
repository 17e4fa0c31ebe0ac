using System.Text.Json;
using System.Text.Json.Nodes;

namespace CaseShop.Engine;

/// The persistent store of 32-bit ints and strings under string keys. Writes are seen at once; the file is rewritten
/// atomically (temporary file, flushed to disk, renamed over the old one) at the end of any frame that changed
/// something, and on Flush. A file that cannot be read is kept aside under a new name and the store starts empty.
public sealed class SavedPrefs
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();
    private readonly string? path;
    private bool changed;

    private SavedPrefs(string? path) => this.path = path;

    /// A store that lives only in memory.
    public static SavedPrefs InMemory() => new(null);

    /// Opens the store in <paramref name="folder"/>, creating the folder if needed.
    public static SavedPrefs Open(string folder, GameLog log)
    {
        Directory.CreateDirectory(folder);
        var prefs = new SavedPrefs(Path.Combine(folder, FileName));
        prefs.Load(log);
        return prefs;
    }

    public string? FilePath => path;
    public bool HasUnsavedChanges => changed;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        strings.Remove(key);
        ints[key] = value;
        changed = true;
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value) return;
        ints.Remove(key);
        strings[key] = value;
        changed = true;
    }

    /// Writes everything to disk now; does nothing when nothing changed.
    public void Flush() => SaveIfChanged();

    internal void SaveIfChanged()
    {
        if (!changed) return;
        changed = false;
        if (path is null) return;
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                root.WriteTo(writer);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private void Load(GameLog log)
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path))?.AsObject() ?? throw new JsonException("the file is empty");
            foreach (var (key, value) in root["ints"]?.AsObject() ?? new JsonObject())
                ints[key] = value?.GetValue<int>() ?? throw new JsonException($"'{key}' has no value");
            foreach (var (key, value) in root["strings"]?.AsObject() ?? new JsonObject())
                strings[key] = value?.GetValue<string>() ?? throw new JsonException($"'{key}' has no value");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            var aside = SetAside(path);
            log.Warning($"Saved data in '{path}' could not be read ({e.Message}); it was kept as '{aside}' and the game starts fresh.");
        }
    }

    /// Moves a file out of the way under the first free name beside it that says why (prefs.unreadable-1.json,
    /// prefs.reset-1.json), and returns that name.
    public static string SetAside(string file, string why = "unreadable")
    {
        for (int n = 1; ; n++)
        {
            var aside = Path.Combine(Path.GetDirectoryName(file)!, $"{Path.GetFileNameWithoutExtension(file)}.{why}-{n}{Path.GetExtension(file)}");
            if (File.Exists(aside)) continue;
            File.Move(file, aside);
            return aside;
        }
    }
}
