namespace CaseShop.Engine.Tests;

public sealed class SavedPrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("caseshop-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsFile => Path.Combine(folder, SavedPrefs.FileName);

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
        var host = TestScenes.Start(_ => { }, SavedPrefs.Open(folder, new GameLog()));
        host.Prefs.SetInt("totalCoinsValue", int.MaxValue);
        host.Prefs.SetString("LastRewardTime", "2026-03-14T10:00:00");
        Assert.False(File.Exists(PrefsFile));
        host.StepFrames(1);

        var reopened = SavedPrefs.Open(folder, new GameLog());
        Assert.Equal(int.MaxValue, reopened.GetInt("totalCoinsValue"));
        Assert.Equal("2026-03-14T10:00:00", reopened.GetString("LastRewardTime"));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_a_clean_store_writes_nothing()
    {
        var prefs = SavedPrefs.Open(folder, new GameLog());
        prefs.SetInt("a", 1);
        prefs.Flush();
        var written = File.GetLastWriteTimeUtc(PrefsFile);
        File.SetLastWriteTimeUtc(PrefsFile, written.AddHours(-1));

        prefs.Flush();
        prefs.SetInt("a", 1);
        prefs.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(PrefsFile));

        prefs.SetInt("a", 2);
        prefs.Flush();
        Assert.Equal(new[] { SavedPrefs.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(2, SavedPrefs.Open(folder, new GameLog()).GetInt("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"ints\": {\"coins\": \"many\"}}")]
    [InlineData("{\"ints\": {\"coins\": 99999999999}}")]
    [InlineData("[]")]
    public void An_unreadable_file_is_kept_aside_with_one_warning_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsFile, content);
        var log = new GameLog();

        var prefs = SavedPrefs.Open(folder, log);

        Assert.Equal(0, prefs.GetInt("coins"));
        Assert.Equal(1, log.Count(LogLevel.Warning));
        var aside = Path.Combine(folder, "prefs.unreadable-1.json");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsFile));

        prefs.SetInt("coins", 3);
        prefs.Flush();
        Assert.Equal(content, File.ReadAllText(aside));
    }
}
