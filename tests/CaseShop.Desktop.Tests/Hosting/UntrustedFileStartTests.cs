/*
 * Puts damaged, misplaced or out-of-range files into a new data folder, runs the built game on it
 * and checks the exit code, the error output and what is left on disk. A save or picture the game
 * cannot use must still let it run to success, while a bad settings value must stop it with
 * BadStart. Where a test loops over cases, each case gets its own folder; the picture test runs
 * the game twice on one folder, first to fill the art cache.
 */
using CaseShop.Content;
using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

/// The game started on the files players, machines and accidents leave in its data folder: the save, the settings,
/// the art cache and the gallery. It never trusts them: nothing of the player's is lost, nothing hangs, and what it
/// cannot use is set aside or skipped with one line.
public sealed class UntrustedFileStartTests : IDisposable
{
    private readonly List<TemporaryFolder> folders = new();

    public void Dispose()
    {
        foreach (var folder in folders) folder.Dispose();
    }

    private TemporaryFolder NewDataFolder()
    {
        var folder = new TemporaryFolder();
        // Listed before the test uses it, so Dispose removes the folder even after a failed
        // assertion.
        folders.Add(folder);
        return folder;
    }

    [WindowFact]
    public void A_save_the_strict_reader_cannot_use_is_set_aside_byte_for_byte_and_the_game_starts()
    {
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, and the second save is not JSON. A folder
        // already holding the first set-aside name pushes that save on to number 2.
        var cases = new (string Name, byte[] Save, string? Taken)[]
        {
            ("invalid UTF-8", [.. "{\"ints\":{\"privacy\":1,\"totalCoinsValue\":500},\"strings\":{\"s\":\""u8, 0xFF, 0xFE, .. "\"}}"u8], null),
            ("the set-aside name taken by a folder", "{bad"u8.ToArray(), "prefs.unreadable-1.json"),
        };
        foreach (var (name, save, taken) in cases)
        {
            var data = NewDataFolder();
            File.WriteAllBytes(data.File("prefs.json"), save);
            if (taken is not null) Directory.CreateDirectory(data.File(taken));

            var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--frames", "2");

            Assert.True(code == ExitCodes.Success, $"{name}: exit code {code}: {stderr}");
            var aside = data.File(taken is null ? "prefs.unreadable-1.json" : "prefs.unreadable-2.json");
            Assert.Equal(save, File.ReadAllBytes(aside));
            Assert.Contains($"it was kept as '{aside}'", GameProcess.OnlyLine(stderr));
        }
    }

    [WindowFact]
    public void Pipes_and_links_to_endless_devices_under_the_game_s_picture_names_are_skipped_with_one_warning_each()
    {
        // The stand of the shop front shows the gallery's newest pictures; the window's icon is read from the art
        // cache before the first frame. A link to an endless device in the cache is the art cache's own test.
        var data = NewDataFolder();
        File.WriteAllText(data.File("prefs.json"), """{ "ints": { "privacy": 1, "itemsPlayerPref": 9 }, "strings": {} }""");
        // A first, ordinary run makes the game write its icon into the art cache, so that the test
        // can find the file's full name and put a pipe there.
        var (filled, _, fillError) = GameProcess.Run("--data-dir", data.Path, "--scene", "MainMenu", "--frames", "2");
        Assert.True(filled == ExitCodes.Success, fillError);
        var icon = Assert.Single(Directory.GetFiles(data.File(DesktopProgram.ArtCacheFolderName), $"svg_{GameIcon.ArtPath.Replace('/', '_')}_*"));
        Directory.CreateDirectory(data.File("gallery"));
        var pipes = new[] { icon, data.File("gallery/case_2099-12-31_23-59-59_000.png") };
        var device = data.File("gallery/case_2099-12-31_23-59-58_000.png");
        // The icon must go before a pipe can be made at its path, and the log must go so that the
        // counts below see the second run alone.
        File.Delete(icon);
        File.Delete(data.File(LogFile.FileName));
        foreach (var pipe in pipes) NamedPipe.Make(pipe);
        File.CreateSymbolicLink(device, "/dev/zero");

        // Reading a pipe would wait for a writer and reading the linked device would not end, so a
        // game that tried either would not get through its five frames.
        var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--scene", "MainMenu", "--frames", "5");

        Assert.True(code == ExitCodes.Success, $"exit code {code}: {stderr}");
        var log = File.ReadAllLines(data.File(LogFile.FileName));
        Assert.DoesNotContain(log, line => line.Contains(" ERROR ") || line.Contains("Exception"));
        // Single also fails on a repeat, so an entry met in several frames must still give one
        // warning.
        foreach (var (entry, kind) in pipes.Select(p => (p, "a named pipe")).Append((device, "a device")))
            Assert.Single(log, line => line.Contains(" WARNING ") && line.Contains($"'{entry}' is {kind}, not a file"));
    }

    [WindowFact]
    public void A_settings_file_with_a_byte_order_mark_is_read_as_one_without()
    {
        // The second case shows that the text after the mark is really parsed: its 0 has to reach
        // the range check and be refused there.
        var cases = new (string Json, int Code, string? Said)[]
        {
            ("{}", ExitCodes.Success, null),
            ("""{ "Ads": { "TimedAdsInterval": 0 } }""", ExitCodes.BadStart, "Ads.TimedAdsInterval must be from 1 to 86400, not 0"),
        };
        foreach (var (json, expected, said) in cases)
        {
            var data = NewDataFolder();
            File.WriteAllBytes(data.File("settings.json"), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(json)]);

            var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--frames", "2");

            Assert.True(code == expected, $"{json}: exit code {code}: {stderr}");
            if (said is not null) Assert.Contains(said, GameProcess.OnlyLine(stderr));
        }
    }

    [Fact]
    public void A_bad_ad_sequence_or_network_number_is_refused_in_one_line_before_any_window()
    {
        // The first sequence has several bad tokens, and the message must name the first, the
        // empty one before the leading comma. The other two cases take one value above its range,
        // 2, and one below, -1.
        var cases = new (string Ads, string Said)[]
        {
            ("""{ "Sequence": ",,x,-1,99,2147483648," }""", "Ads.Sequence must be whole numbers between its commas, as the ad sequencer reads them: token 1 is empty"),
            ("""{ "Networks": { "Primary": { "FillRate": 2 } } }""", "Ads.Networks.Primary.FillRate must be from 0 to 1, not 2"),
            ("""{ "Networks": { "Secondary": { "LoadDelay": -1 } } }""", "Ads.Networks.Secondary.LoadDelay must be from 0 to 600, not -1"),
        };
        foreach (var (ads, said) in cases)
        {
            var data = NewDataFolder();
            File.WriteAllText(data.File("settings.json"), $$"""{ "Ads": {{ads}} }""");

            var (code, _, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", data.Path);

            Assert.True(code == ExitCodes.BadStart, $"{ads}: exit code {code}: {stderr}");
            Assert.Contains(said, GameProcess.OnlyLine(stderr));
        }
    }
}
