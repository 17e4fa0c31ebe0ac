/*
 * Checks how command-line arguments become launch options, an error or an answered question. Each
 * test calls LaunchCommandLine.Parse with a made-up set of system folders, so the default data
 * folder does not depend on the machine. Some tests use real folders, because output files are
 * checked for being writable while parsing. The help text is compared with the scenes the game
 * really registers.
 */
using CaseShop.Content;
using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Launch;
using CaseShop.Desktop.Platform;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Launch;

public class LaunchCommandLineTests
{
    /// <summary>
    /// A Linux system where HOME is the only variable set. Defaults derived from it start with
    /// /home/player, whoever runs the tests.
    /// </summary>
    private static readonly SystemFolders home = new(DesktopSystem.Linux, name => name == "HOME" ? "/home/player" : null, () => null, () => null);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed")]
    [InlineData("--device", "nokia")]
    [InlineData("--mode", "-1")]
    [InlineData("--mode", "5")]
    [InlineData("--mode", "99")]
    [InlineData("--mode", "2147483647")]
    [InlineData("--phone", "two")]
    [InlineData("--phone", "10")]
    [InlineData("--phone", "99999")]
    [InlineData("--data-dir", "")]
    [InlineData("--frames", "3", "--version")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--record-frame", "frame.png")]
    [InlineData("--record-frame", "/no/such/folder/x.frame")]
    [InlineData("stray")]
    public void Bad_input_gives_one_line_naming_the_fault(params string[] args)
    {
        var parsed = LaunchCommandLine.Parse(args, home);

        Assert.Null(parsed.Options);
        Assert.NotNull(parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error);
        // The last argument is the one at fault in these cases, so the message has to contain it.
        // Leading dashes are dropped first: "--mode -1" looks for "1", and a lone "--seed" looks
        // for "seed".
        Assert.Contains(args[^1].TrimStart('-'), parsed.Error, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// The values just outside these ranges, -1 and 5 for the mode and 10 for the phone, are among
    /// the refused ones above.
    /// </summary>
    [Theory]
    [InlineData("--mode", "0", "4")]
    [InlineData("--phone", "0", "9")]
    public void Mode_and_phone_take_the_game_s_own_ranges(string option, string least, string most)
    {
        foreach (var value in new[] { least, most })
            Assert.NotNull(LaunchCommandLine.Parse([option, value], home).Options);
    }

    [Fact]
    public void A_screenshot_is_refused_at_start_where_it_could_not_be_written()
    {
        using var folder = new TemporaryFolder();
        // A folder with a picture's name passes any check of the extension, so it shows that the
        // path itself is looked at.
        Directory.CreateDirectory(folder.File("taken.png"));

        // /proc exists but takes no new files, so finding the parent folder is not enough to
        // accept the path.
        foreach (var (file, fault) in new[] { (folder.File("taken.png"), "a folder"), ("/proc/shot.png", "cannot write") })
        {
            var parsed = LaunchCommandLine.Parse(["--screenshot", file], home);
            Assert.Null(parsed.Options);
            Assert.Contains(fault, parsed.Error);
        }
        var good = LaunchCommandLine.Parse(["--screenshot", folder.File("shot.png")], home).Options!;
        Assert.Equal(folder.File("shot.png"), good.ScreenshotFile);
        Assert.False(File.Exists(good.ScreenshotFile), "the check leaves no file behind");
    }

    [Fact]
    public void Without_options_the_game_starts_in_the_splash_as_an_android_phone()
    {
        var options = LaunchCommandLine.Parse([], home).Options!;

        // Compares the whole options value, so every setting other than the data folder has to be
        // at its default.
        Assert.Equal(new LaunchOptions { DataFolder = "/home/player/.local/share/caseshop" }, options);
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        // The folder has to exist, since the screenshot and frame options refuse a path in a
        // missing one.
        var dir = Path.GetTempPath();
        var args = new[]
        {
            "--data-dir", dir, "--seed", "42", "--device", "ios", "--scene", "Spray", "--mode", "0", "--phone", "3",
            "--frames", "30", "--screenshot", Path.Combine(dir, "shot.png"), "--record-frame", Path.Combine(dir, "x.frame"), "--fullscreen", "--reset", "--check-wiring", "--check-frames",
        };

        var options = LaunchCommandLine.Parse(args, home).Options!;

        Assert.Equal(new LaunchOptions
        {
            DataFolder = Path.GetFullPath(dir), Seed = 42, Device = PlatformKind.IPhone, Scene = "Spray", Mode = 0, Phone = 3,
            Frames = 30, ScreenshotFile = Path.Combine(Path.GetFullPath(dir), "shot.png"), RecordFrameFile = Path.Combine(Path.GetFullPath(dir), "x.frame"), Fullscreen = true, Reset = true, CheckWiring = true, CheckFrames = true,
        }, options);
    }

    /// <summary>
    /// Popit and Marble bring modes 2 and 4 of their own, and MainMenu stays at 0. Acrylic is given
    /// --mode 0, which has to count as a given value and not as a missing one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "Popit", "--phone", "4" }, 2)]
    [InlineData(new[] { "--scene", "Marble" }, 4)]
    [InlineData(new[] { "--scene", "Acrylic", "--mode", "0" }, 0)]
    [InlineData(new[] { "--scene", "MainMenu" }, 0)]
    public void A_decoration_scene_starts_in_its_own_mode_unless_one_is_given(string[] args, int mode)
    {
        Assert.Equal(mode, LaunchCommandLine.Parse(args, home).Options!.Mode);
    }

    [Theory]
    [InlineData("android", PlatformKind.Android)]
    [InlineData("ios", PlatformKind.IPhone)]
    [InlineData("editor", PlatformKind.WindowsEditor)]
    [InlineData("desktop", PlatformKind.Desktop)]
    [InlineData("IOS", PlatformKind.IPhone)]
    public void Devices_are_named_as_players_know_them(string name, PlatformKind kind)
    {
        Assert.Equal(kind, LaunchCommandLine.Parse(["--device", name], home).Options!.Device);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "CaseShop 1.")]
    public void Help_and_version_are_questions_answered_without_starting(string option, string answer)
    {
        // Options is null for a question just as it is for bad input, so null options alone do not
        // mean an error; IsQuestion tells the two apart.
        var parsed = LaunchCommandLine.Parse([option], home);
        var output = new StringWriter();
        parsed.WriteAnswer(output);

        Assert.True(parsed.IsQuestion);
        Assert.Null(parsed.Options);
        Assert.Contains(answer, output.ToString());
    }

    [Fact]
    public void Help_names_every_scene_the_game_registers_and_what_the_device_changes()
    {
        var host = new HeadlessHost(1);
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(new GameSettings()));
        var output = new StringWriter();
        LaunchCommandLine.Parse(["--help"], home).WriteAnswer(output);
        // Runs of spaces and line breaks become single spaces, so a phrase such as "[default:
        // android]" is found even where the help text wraps in the middle of it.
        var help = string.Join(' ', output.ToString().Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));

        // Guards the loop below, which would pass without checking anything if no scenes were
        // registered.
        Assert.True(host.World.Scenes.Count >= 5);
        // The names come from the registered scenes, so a scene added to the catalog without a
        // mention in the help fails here.
        for (int i = 0; i < host.World.Scenes.Count; i++) Assert.Contains(host.World.Scenes.NameAt(i), help);
        Assert.Contains("ads", help);
        Assert.Contains("[default: android]", help);
    }

    [Fact]
    public void Without_any_home_the_game_asks_for_a_data_folder()
    {
        // With HOME gone as well there is nothing to derive a default folder from, and the error
        // has to name the option that supplies one.
        var parsed = LaunchCommandLine.Parse([], home with { Environment = _ => null });

        Assert.Null(parsed.Options);
        Assert.Contains("--data-dir", parsed.Error);
    }
}
