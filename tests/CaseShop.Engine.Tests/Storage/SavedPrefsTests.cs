/*
 * Checks the settings store SavedPrefs from reading and writing values to its behaviour on damaged
 * files and failed writes. Most tests open a store on a temporary folder, change values, end a
 * frame or call Flush, then open a second store on the same folder to see what reached the disk.
 * Changes are held in memory until one of those two moments. A store with fewer than
 * KeysWrittenOffFrame keys writes within the frame and a larger one writes off it, so the tests of
 * writing cover both. Content that cannot be used is moved aside, while an entry that is not a
 * file makes Open throw.
 */
namespace CaseShop.Engine.Tests;

public sealed class SavedPrefsTests : IDisposable
{
    /// <summary>
    /// Which of the two paths a save needs is occupied by a folder, so that the write fails.
    /// </summary>
    public enum Obstacle { SaveIsAFolder, TemporaryIsAFolder }

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsFile => Path.Combine(folder.Path, SavedPrefs.FileName);

    [Fact]
    public void Missing_keys_read_their_defaults_and_writes_are_seen_at_once()
    {
        var prefs = SavedPrefs.InMemory();
        Assert.Equal(0, prefs.GetInt("coins"));
        Assert.Equal(5, prefs.GetInt("coins", 5));
        Assert.Equal("", prefs.GetString("when"));

        prefs.SetInt("coins", -5);
        prefs.SetString("when", "today");
        Assert.Equal(-5, prefs.GetInt("coins"));
        Assert.Equal("today", prefs.GetString("when"));
    }

    [Fact]
    public void Values_survive_a_reopen_once_a_frame_has_ended()
    {
        // The store is handed to the host, whose frame end does the saving: setting a value alone
        // creates no file.
        var host = TestScenes.Start(_ => { }, SavedPrefs.Open(folder.Path, new GameLog()));
        host.Prefs.SetInt("totalCoinsValue", int.MaxValue);
        host.Prefs.SetString("LastRewardTime", "2026-03-14T10:00:00");
        Assert.False(File.Exists(PrefsFile));
        host.StepFrames(1);

        var reopened = SavedPrefs.Open(folder.Path, new GameLog());
        Assert.Equal(int.MaxValue, reopened.GetInt("totalCoinsValue"));
        Assert.Equal("2026-03-14T10:00:00", reopened.GetString("LastRewardTime"));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_a_clean_store_writes_nothing()
    {
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        prefs.SetInt("a", 1);
        prefs.Flush();
        var written = File.GetLastWriteTimeUtc(PrefsFile);
        // The file is dated back an hour, so any rewrite would show as a newer time even where
        // file times are coarse.
        File.SetLastWriteTimeUtc(PrefsFile, written.AddHours(-1));

        prefs.Flush();
        // Setting the value a key already holds does not count as a change, so the flush after it
        // has nothing to write.
        prefs.SetInt("a", 1);
        prefs.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsFile));

        prefs.SetInt("a", 2);
        prefs.Flush();
        // The listing shows that no temporary file stays beside the save.
        Assert.Equal(new[] { SavedPrefs.FileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Equal(2, SavedPrefs.Open(folder.Path, new GameLog()).GetInt("a"));
    }

    /// <summary>
    /// The reader is strict about form as well as syntax. It refuses 99999999999, which is past
    /// int.MaxValue (2147483647), a key given twice even with the same value, one name used in both
    /// sections, a section it does not know, and null or 1.5 as an int. One bad entry condemns the
    /// whole file, so nothing is half loaded.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"ints\": {\"coins\": \"many\"}}")]
    [InlineData("{\"ints\": {\"coins\": 99999999999}}")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"privacy\": 1, \"privacy\": 1}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"privacy\": 1}, \"ints\": {}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"when\": 1}, \"strings\": {\"when\": \"today\"}}")]
    [InlineData("{\"ints\": [1, 2]}")]
    [InlineData("{\"ints\": {\"coins\": null}}")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}")]
    [InlineData("{\"strings\": {\"when\": 3}}")]
    [InlineData("{\"floats\": {}}")]
    public void An_unreadable_file_is_kept_aside_with_one_warning_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsFile, content);
        var log = new GameLog();

        var prefs = SavedPrefs.Open(folder.Path, log);

        Assert.Equal(0, prefs.GetInt("coins"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        var aside = Path.Combine(folder.Path, "prefs.unreadable-1.json");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));

        // A later save goes to the usual name and must leave the file set aside as it was.
        prefs.SetInt("coins", 3);
        prefs.Flush();
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("invalid UTF-8 in a text", "not valid Unicode")]
    [InlineData("invalid UTF-8 in a name", "not valid Unicode")]
    [InlineData("half a surrogate pair", "not valid Unicode")]
    [InlineData("larger than any save", "larger than")]
    public void A_save_the_strict_reader_cannot_use_for_any_reason_is_kept_aside_byte_for_byte(string fault, string said)
    {
        byte[] content = fault switch
        {
            "invalid UTF-8 in a text" => [.. "{\"ints\":{\"privacy\":1,\"totalCoinsValue\":500},\"strings\":{\"s\":\""u8, 0xFF, 0xFE, .. "\"}}"u8],
            "invalid UTF-8 in a name" => [.. "{\"ints\":{\"coins"u8, 0xC3, .. "\":500},\"strings\":{}}"u8],
            "half a surrogate pair" => [.. "{\"ints\":{},\"strings\":{\"s\":\"\\ud800\"}}"u8],
            _ => [.. "{\"ints\":{\"totalCoinsValue\":500},\"strings\":{}}"u8],
        };
        File.WriteAllBytes(PrefsFile, content);
        // Sparse: the file claims the size without taking the disk.
        if (fault == "larger than any save") using (var file = File.OpenWrite(PrefsFile)) file.SetLength(SavedPrefs.MostFileBytes + 1);
        // Read back after the stretching, so the comparison covers the added length too. Bytes are
        // compared, since reading as text would replace the invalid ones.
        var before = File.ReadAllBytes(PrefsFile);
        var log = new GameLog();

        var prefs = SavedPrefs.Open(folder.Path, log);

        Assert.Equal(0, prefs.GetInt("totalCoinsValue"));
        Assert.True(log.Contains(said, LogLevel.Warning), string.Join('\n', log.Entries));
        Assert.True(before.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder.Path, "prefs.unreadable-1.json"))));
    }

    /// <summary>
    /// Taken means that any entry bears the name. File.Exists is false for a folder and for a link
    /// to nowhere, so a test with it alone would call those names free.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a file")]
    [InlineData("a link to nowhere")]
    public void A_set_aside_name_that_is_taken_by_anything_is_passed_by_for_the_next_free_one(string taker)
    {
        var taken = Path.Combine(folder.Path, "prefs.unreadable-1.json");
        switch (taker)
        {
            case "a folder": Directory.CreateDirectory(taken); break;
            case "a file": File.WriteAllText(taken, "an older damaged save"); break;
            default: File.CreateSymbolicLink(taken, Path.Combine(folder.Path, "nowhere")); break;
        }
        File.WriteAllText(PrefsFile, "{bad");

        SavedPrefs.Open(folder.Path, new GameLog());

        Assert.Equal("{bad", File.ReadAllText(Path.Combine(folder.Path, "prefs.unreadable-2.json")));
        // The entry that held the first name must still be there, whatever it is.
        Assert.True(FileSystemCalls.IsTaken(taken));
        if (taker == "a file") Assert.Equal("an older damaged save", File.ReadAllText(taken));
    }

    /// <summary>
    /// Such an entry is not set aside like damaged content: Open throws and names what it found.
    /// </summary>
    [Theory]
    [InlineData(FileKind.NamedPipe, "a named pipe")]
    [InlineData(FileKind.Directory, "a folder")]
    public void A_save_that_is_not_a_regular_file_is_refused_without_blocking(FileKind kind, string named)
    {
        if (kind == FileKind.NamedPipe) NamedPipe.Make(PrefsFile);
        else Directory.CreateDirectory(PrefsFile);

        // A thread of its own starts at once however busy the pool is; a blocked open never ends, so the bound is loose.
        var opening = Task.Factory.StartNew(() => SavedPrefs.Open(folder.Path, new GameLog()), TaskCreationOptions.LongRunning);

        Assert.True(((IAsyncResult)opening).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(2)), "opening the store blocked");
        // The task wraps what Open threw in an AggregateException, so the refusal is the inner
        // one.
        var refusal = Assert.IsType<StorageException>(opening.Exception?.InnerException);
        Assert.Contains($"'{PrefsFile}' is {named}", refusal.Message);
    }

    [Theory]
    [InlineData(Obstacle.SaveIsAFolder, 1)]
    [InlineData(Obstacle.TemporaryIsAFolder, 1)]
    [InlineData(Obstacle.SaveIsAFolder, SavedPrefs.KeysWrittenOffFrame)]
    [InlineData(Obstacle.TemporaryIsAFolder, SavedPrefs.KeysWrittenOffFrame)]
    public void A_save_that_cannot_be_written_stays_pending_and_is_tried_again_at_the_next_change(Obstacle obstacle, int keys)
    {
        var log = new GameLog();
        var host = TestScenes.Start(_ => { }, SavedPrefs.Open(folder.Path, log));
        // The fillers run from 1 to keys - 1 and "privacy" makes up the number, so the store holds
        // exactly that many keys at the first save. One key stays small even with the two modes
        // added; KeysWrittenOffFrame is already large.
        for (int k = 1; k < keys; k++) host.Prefs.SetInt($"filler{k}", k);
        host.Prefs.SetInt("privacy", 1);
        Assert.True(host.Prefs.Flush());
        var blocked = obstacle == Obstacle.SaveIsAFolder ? PrefsFile : host.Prefs.TemporaryPath!;
        // The good save has to be deleted to make room for the folder, so its text is kept and put
        // back once the obstacle is gone.
        var saved = File.ReadAllText(PrefsFile);
        if (obstacle == Obstacle.SaveIsAFolder) File.Delete(PrefsFile);
        Directory.CreateDirectory(blocked);

        host.Prefs.SetInt("Mode1", 1);
        // Three frames and a flush pass with the obstacle in place, yet the log holds one warning,
        // not one for each frame. Flush reports the failure by returning false.
        host.StepFrames(3);
        Assert.False(host.Prefs.Flush());

        Assert.True(host.Prefs.HasUnsavedChanges);
        Assert.NotNull(host.Prefs.SaveFailure);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.True(log.Contains($"could not be written to '{PrefsFile}'", LogLevel.Warning));

        Directory.Delete(blocked);
        // Removing the obstacle does not start a new attempt by itself. Only the change to "Mode2"
        // does, and that write carries the pending "Mode1" with it.
        if (obstacle == Obstacle.SaveIsAFolder) File.WriteAllText(PrefsFile, saved);
        host.StepFrames(1);
        Assert.True(host.Prefs.HasUnsavedChanges, "with no new change the write waits for the next one");
        host.Prefs.SetInt("Mode2", 1);
        host.StepFrames(1);

        // A small store has written in the frame; a large one is still writing off it.
        Assert.Equal(keys >= SavedPrefs.KeysWrittenOffFrame, host.Prefs.HasUnsavedChanges);
        Assert.True(host.Prefs.Flush());
        var reopened = SavedPrefs.Open(folder.Path, new GameLog());
        Assert.Equal([1, 1, 1], new[] { reopened.GetInt("privacy"), reopened.GetInt("Mode1"), reopened.GetInt("Mode2") });
        // Folders are listed as well as files here, so a leftover of either sort would show.
        Assert.Equal([SavedPrefs.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_large_save_is_written_off_the_frame_and_its_newest_state_follows_in_order()
    {
        var host = TestScenes.Start(_ => { }, SavedPrefs.Open(folder.Path, new GameLog()));
        // This reaches the size at which saving moves off the frame. The keys start at -1, which
        // also stands for no file yet in the loop below.
        for (int k = 0; k < SavedPrefs.KeysWrittenOffFrame; k++) host.Prefs.SetInt($"key{k}", -1);

        int onDisk = -1;
        for (int generation = 0; generation < 30; generation++)
        {
            host.Prefs.SetInt("key0", generation);
            host.Prefs.SetString("last", $"generation {generation}");
            host.StepFrames(1);
            Assert.True(host.Prefs.HasUnsavedChanges);
            // The file may lag some generations behind the store, but must never step back, as it
            // would if an older write landed after a newer one. Parsing it each time also shows
            // that a reader never meets a half-written save.
            int now = File.Exists(PrefsFile) ? System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(PrefsFile))!["ints"]!["key0"]!.GetValue<int>() : -1;
            Assert.True(now >= onDisk, $"the save went back from generation {onDisk} to {now}");
            onDisk = now;
        }
        // Flush returns only when the newest state is on disk, so the reopened store must hold
        // generation 29, the last of the 30.
        Assert.True(host.Prefs.Flush());

        var reopened = SavedPrefs.Open(folder.Path, new GameLog());
        Assert.Equal(29, reopened.GetInt("key0"));
        Assert.Equal("generation 29", reopened.GetString("last"));
        Assert.Equal(-1, reopened.GetInt($"key{SavedPrefs.KeysWrittenOffFrame - 1}"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_refused_at_open()
    {
        // Not even the system's administrator may create files here.
        var refusal = Assert.Throws<StorageException>(() => SavedPrefs.Open("/proc/self", new GameLog()));

        Assert.Contains("'/proc/self' cannot be written", refusal.Message);
    }

    [Fact]
    public void Temporary_files_left_by_games_that_are_gone_are_removed_at_open()
    {
        // Temporary names carry the process id of the game that wrote them. int.MaxValue is above
        // any id Linux gives out, so that game cannot be running. The file with this process's own
        // id goes too, while notes.tmp stays because it does not begin with the save's name.
        var own = $"{PrefsFile}.{Environment.ProcessId}.tmp";
        var gone = $"{PrefsFile}.{int.MaxValue}.tmp";
        var other = Path.Combine(folder.Path, "notes.tmp");
        foreach (var file in new[] { own, gone, other }) File.WriteAllText(file, "{");

        SavedPrefs.Open(folder.Path, new GameLog());

        Assert.Equal([other], Directory.GetFiles(folder.Path));
    }
}
