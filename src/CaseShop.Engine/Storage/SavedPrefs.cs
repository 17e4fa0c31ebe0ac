using System.Diagnostics;
using System.Text.Json;

namespace CaseShop.Engine;

/// The persistent store of 32-bit ints and strings under string keys. Writes are seen at once; the file is rewritten
/// atomically (this store's own temporary file, flushed to disk, renamed over the old one, the folder synced) at the
/// end of any frame that changed something, and on Flush. A write that fails keeps the changes pending with one
/// warning and is tried again at the next change and at Flush. A file that cannot be read, or breaks the file's
/// rules, is kept aside under a new name and the store starts empty.
public sealed class SavedPrefs
{
    public const string FileName = "prefs.json";
    private const string TemporarySuffix = ".tmp";

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();
    private readonly string? path;
    private readonly GameLog? log;
    // Changes not yet on disk, and whether one came after the last failed write.
    private bool changed, retryDue;
    private string? lastFailure;

    private SavedPrefs(string? path, GameLog? log)
    {
        this.path = path;
        this.log = log;
        if (path is not null) TemporaryPath = $"{path}.{Environment.ProcessId}{TemporarySuffix}";
    }

    /// A store that lives only in memory.
    public static SavedPrefs InMemory() => new(null, null);

    /// Opens the store in <paramref name="folder"/>, creating the folder if needed. Throws StorageException when the
    /// save is not a regular file or the folder cannot be written.
    public static SavedPrefs Open(string folder, GameLog log)
    {
        Directory.CreateDirectory(folder);
        var prefs = new SavedPrefs(Path.Combine(folder, FileName), log);
        prefs.RemoveStaleTemporaries(folder);
        prefs.Load(log);
        prefs.CheckWritable(folder);
        return prefs;
    }

    public string? FilePath => path;
    /// Where this store writes before the rename; its own, so that no other process's write can tear it.
    public string? TemporaryPath { get; }
    public bool HasUnsavedChanges => changed;
    /// Why the last write failed, while its changes are still pending.
    public string? SaveFailure => changed ? lastFailure : null;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        strings.Remove(key);
        ints[key] = value;
        changed = retryDue = true;
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value) return;
        ints.Remove(key);
        strings[key] = value;
        changed = retryDue = true;
    }

    /// Writes everything to disk now; does nothing when nothing changed. Returns false when the write failed (the
    /// changes stay pending and SaveFailure says why).
    public bool Flush()
    {
        if (changed) Write();
        return !changed;
    }

    /// The end-of-frame save: writes when something changed since the last write or the last failed try.
    internal void SaveIfChanged()
    {
        if (retryDue) Write();
    }

    private void Write()
    {
        retryDue = false;
        if (path is null || TemporaryPath is null)
        {
            changed = false;
            return;
        }
        try
        {
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PrefsFileFormat.Write(stream, ints, strings);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TemporaryPath, path, overwrite: true);
            changed = false;
            FileSystemCalls.SyncFolder(Path.GetDirectoryName(path)!);
            if (lastFailure is not null) log?.Info($"Saved data written to '{path}' again.");
            lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (changed) TryDelete(TemporaryPath);
            if (lastFailure is null) log?.Warning($"Saved data could not be written to '{path}' ({e.Message}); the changes are kept and tried again at the next change.");
            lastFailure = e.Message;
        }
    }

    private void Load(GameLog log)
    {
        var kind = FileSystemCalls.KindOf(path!);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
            throw new StorageException($"the save '{path}' is {FileSystemCalls.Describe(kind)}, not a file; move it away to start");
        try
        {
            PrefsFileFormat.Read(File.ReadAllBytes(path!), ints, strings);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            string aside;
            try { aside = SetAside(path!); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                throw new StorageException($"the save '{path}' cannot be read ({e.Message}) nor moved aside ({moveError.Message})");
            }
            log.Warning($"Saved data in '{path}' could not be read ({e.Message}); it was kept as '{aside}' and the game starts fresh.");
        }
    }

    /// A game that was killed while saving leaves its temporary file behind; one whose process is gone is removed.
    private void RemoveStaleTemporaries(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, $"{FileName}.*{TemporarySuffix}"))
        {
            var middle = Path.GetFileName(file)[(FileName.Length + 1)..^TemporarySuffix.Length];
            if (!int.TryParse(middle, out var pid) || pid == Environment.ProcessId || !IsRunning(pid)) TryDelete(file);
        }
    }

    private void CheckWritable(string folder)
    {
        try
        {
            using (new FileStream(TemporaryPath!, FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(TemporaryPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"the data folder '{folder}' cannot be written: {e.Message}");
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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
