using System.Text.Json;

namespace CaseShop.Engine;

/// <summary>
/// The persistent store of 32-bit ints and strings under string keys. Writes are seen at once; the file is rewritten
/// atomically (this store's own temporary file, flushed to disk, renamed over the old one, the folder synced) at the
/// end of any frame that changed something, and on Flush. A store too large to write within a frame is written off
/// the main thread, one write at a time and always its newest state. A write that fails keeps the changes pending
/// with one warning and is tried again at the next change and at Flush. A file that cannot be read, or breaks the
/// file's rules, for whatever reason, is kept aside byte for byte under a new name and the store starts empty.
/// </summary>
public sealed class SavedPrefs
{
    public const string FileName = "prefs.json";
    /// <summary>From this many keys on, a save takes a few milliseconds or more and is written off the main thread.</summary>
    public const int KeysWrittenOffFrame = 4096;
    private const string TemporarySuffix = ".tmp";
    /// <summary>Far more than the game's keys ever take: a larger file is none of its saves, and is not read into memory.</summary>
    public const long MostFileBytes = 64L << 20;

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> strings = new();
    private readonly string? path;
    private readonly GameLog? log;
    // Every change counts up; a write takes the count it saw, so the store knows what is on disk and what is not.
    private long version, submittedVersion, savedVersion;
    private Task<WriteResult>? inFlight;
    private string? lastFailure;

    private SavedPrefs(string? path, GameLog? log)
    {
        this.path = path;
        this.log = log;
        if (path is not null) TemporaryPath = WorkingFiles.NameFor(path, TemporarySuffix);
    }

    /// <summary>A store that lives only in memory.</summary>
    public static SavedPrefs InMemory() => new(null, null);

    /// <summary>
    /// Opens the store in <paramref name="folder"/>, creating the folder if needed. Throws StorageException when the
    /// save is not a regular file or the folder cannot be written.
    /// </summary>
    public static SavedPrefs Open(string folder, GameLog log)
    {
        Directory.CreateDirectory(folder);
        var prefs = new SavedPrefs(Path.Combine(folder, FileName), log);
        WorkingFiles.RemoveLeftovers(folder, name => name == FileName, TemporarySuffix);
        prefs.Load(log);
        prefs.CheckWritable(folder);
        return prefs;
    }

    public string? FilePath => path;
    /// <summary>Where this store writes before the rename; its own, so that no other process's write can tear it.</summary>
    public string? TemporaryPath { get; }
    /// <summary>Changes that are not on disk yet: not written, being written off the frame, or whose write failed.</summary>
    public bool HasUnsavedChanges => version != savedVersion;
    /// <summary>Why the last write failed, while its changes are still pending.</summary>
    public string? SaveFailure => HasUnsavedChanges ? lastFailure : null;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    /// <summary>Whether <paramref name="key"/> holds a whole number (and not a text).</summary>
    public bool HasInt(string key) => ints.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        strings.Remove(key);
        ints[key] = value;
        version++;
    }

    public void SetString(string key, string value)
    {
        if (strings.TryGetValue(key, out var old) && old == value) return;
        ints.Remove(key);
        strings[key] = value;
        version++;
    }

    /// <summary>
    /// Writes everything to disk now, waiting for a write in progress; does nothing when nothing changed. Returns
    /// false when the write failed (the changes stay pending and SaveFailure says why).
    /// </summary>
    public bool Flush()
    {
        if (inFlight is { } writing)
        {
            writing.Wait();
            Collect();
        }
        if (HasUnsavedChanges) Submit(offFrame: false);
        return !HasUnsavedChanges;
    }

    /// <summary>
    /// The end-of-frame save: writes when something changed since the last write or the last failed try. While a
    /// write runs off the frame, the newest state waits for it and follows it.
    /// </summary>
    internal void SaveIfChanged()
    {
        if (inFlight is { IsCompleted: true }) Collect();
        if (version == submittedVersion || inFlight is not null) return;
        Submit(offFrame: ints.Count + strings.Count >= KeysWrittenOffFrame);
    }

    private void Submit(bool offFrame)
    {
        submittedVersion = version;
        if (path is null || TemporaryPath is null)
        {
            savedVersion = version;
            return;
        }
        var snapshot = new Snapshot(path, TemporaryPath, version, ints.ToArray(), strings.ToArray());
        if (offFrame) inFlight = Task.Run(snapshot.Write);
        else Record(snapshot.Write());
    }

    private void Collect()
    {
        var writing = inFlight!;
        inFlight = null;
        Record(writing.GetAwaiter().GetResult());
    }

    private void Record(WriteResult result)
    {
        if (result.Failure is null)
        {
            savedVersion = Math.Max(savedVersion, result.Version);
            if (lastFailure is not null) log?.Info($"Saved data written to '{path}' again.");
            lastFailure = null;
            return;
        }
        if (lastFailure is null) log?.Warning($"Saved data could not be written to '{path}' ({result.Failure}); the changes are kept and tried again at the next change.");
        lastFailure = result.Failure;
    }

    private readonly record struct WriteResult(long Version, string? Failure);

    /// <summary>The store as it was at one moment, and the write of it; touches nothing the main thread uses.</summary>
    private sealed record Snapshot(string Path, string TemporaryPath, long Version, KeyValuePair<string, int>[] Ints, KeyValuePair<string, string>[] Strings)
    {
        public WriteResult Write()
        {
            try
            {
                using (var stream = WorkingFiles.Create(TemporaryPath))
                {
                    PrefsFileFormat.Write(stream, Ints, Strings);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(TemporaryPath, Path, overwrite: true);
                FileSystemCalls.SyncFolder(System.IO.Path.GetDirectoryName(Path)!);
                return new WriteResult(Version, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WorkingFiles.Discard(TemporaryPath);
                return new WriteResult(Version, e.Message);
            }
        }
    }

    private void Load(GameLog log)
    {
        try
        {
            PrefsFileFormat.Read(RegularFile.ReadAll(path!, MostFileBytes), ints, strings);
        }
        catch (FileNotFoundException)
        {
        }
        catch (NotAFileException e)
        {
            throw new StorageException($"the save {e.Message}; move it away to start");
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

    /// <summary>
    /// Moves a file out of the way under the first free name beside it that says why (prefs.unreadable-1.json,
    /// prefs.reset-1.json), and returns that name. A name taken by anything, a folder or a link among them, is passed by.
    /// </summary>
    public static string SetAside(string file, string why = "unreadable")
    {
        var folder = Path.GetDirectoryName(file)!;
        var names = Enumerable.Range(1, int.MaxValue)
            .Select(n => Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.{why}-{n}{Path.GetExtension(file)}"));
        return FreeNames.Use(names, aside => File.Move(file, aside, overwrite: false))
            ?? throw new IOException($"every name to keep '{file}' aside under is taken");
    }
}
