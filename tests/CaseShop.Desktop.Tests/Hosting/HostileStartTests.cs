/*
 * Starts the built game as a child process under faults such as a missing display, bad arguments,
 * a folder in use or files it may not open, and checks its exit code and error output. The faults
 * are arranged in a temporary data folder before the start. Most runs go through GameProcess,
 * while the two permission tests use RunAsOrdinaryUser, which may switch to another account and a
 * shared copy of the game. The locking test keeps one game running while a second starts, and
 * relies on WaitForLog for the order.
 */
using System.Diagnostics;
using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

/// The game started as a hostile or unlucky user would start it: every fault is one line on the terminal and a
/// plain exit code, never a stack trace, a hang or a silent crash.
public sealed class HostileStartTests : IClassFixture<GameCopyForEveryone>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files,
    /// while the fixture's game copy is shared by them.
    /// </summary>
    private readonly TemporaryFolder data = new();
    private readonly GameCopyForEveryone game;

    public HostileStartTests(GameCopyForEveryone game) => this.game = game;

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":4097", "the display ':4097' cannot be reached")]
    [InlineData("garbage!!", "the display 'garbage!!' cannot be reached")]
    public void Without_a_reachable_display_the_game_says_so_in_one_line_and_exits_with_code_1(string? display, string said)
    {
        // A null value removes DISPLAY from the child's environment, so the first case has no
        // display even when the tests themselves run on one.
        var (code, _, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--data-dir", data.Path, "--frames", "1");

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith($"caseshop: {said}", GameProcess.OnlyLine(stderr));
        Assert.Contains(said, File.ReadAllText(data.File(LogFile.FileName)));
    }

    [WindowFact]
    public void A_display_without_OpenGL_is_named_in_one_line_and_exit_code_1_instead_of_a_crash()
    {
        using var display = PrivateDisplay.Start("-extension", "GLX");

        var (code, _, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "--data-dir", data.Path, "--frames", "1");

        Assert.Equal(ExitCodes.Failure, code);
        Assert.StartsWith($"caseshop: the display '{display.Name}' has no OpenGL", GameProcess.OnlyLine(stderr));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("settings.json")]
    [InlineData("caseshop.log")]
    public void A_named_pipe_for_a_file_is_refused_at_once_in_one_line(string name)
    {
        // Opening a pipe for reading normally waits until something writes to it, so a game that
        // simply opened this one would hang.
        NamedPipe.Make(data.File(name));

        // DISPLAY is removed as well, yet the code expected is BadStart and not the Failure that a
        // missing display gives: the pipe must be found before the display is looked for.
        var (code, _, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", data.Path);

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Contains($"'{data.File(name)}' is a named pipe", GameProcess.OnlyLine(stderr));
    }

    [Fact]
    public void Bad_starts_are_one_line_with_control_characters_shown_not_obeyed()
    {
        File.WriteAllText(data.File("afile"), "");
        // The folder in the second case contains a real line break and escape character, and the
        // text expected is their written form, \n and \x1B. A raw line break would also split the
        // message in two and fail OnlyLine.
        var cases = new (string[] Args, string Said)[]
        {
            (["--data-dir", ""], "--data-dir needs a folder name"),
            (["--data-dir", data.File("afile") + "/x\ny\u001b[2J"], @"/x\ny\x1B[2J' cannot be used"),
            (["--mode", "99"], "--mode needs a number from 0 to 4, not 99"),
            (["--phone", "99999"], "--phone needs a number from 0 to 9, not 99999"),
            (["--screenshot", data.Path + ".png/"], "--screenshot needs a file name ending in .png"),
        };
        foreach (var (args, said) in cases)
        {
            var (code, _, stderr) = GameProcess.Run(args);
            Assert.True(code == ExitCodes.BadStart, $"{string.Join(' ', args)} gave {code}: {stderr}");
            Assert.Contains(said, GameProcess.OnlyLine(stderr));
        }
    }

    [Fact]
    public void Version_prints_the_version_and_opens_no_window()
    {
        var (code, stdout, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--version");

        Assert.True(code == ExitCodes.Success, stderr);
        Assert.Matches(@"^CaseShop \d+\.\d+\.\d+", stdout);
        Assert.Empty(stderr);
    }

    [WindowFact]
    public void A_second_game_on_the_same_data_folder_is_refused_whatever_the_runtime_s_file_locking_and_the_lock_dies_with_the_first()
    {
        File.WriteAllText(data.File("prefs.json"), """{ "ints": { "privacy": 1 }, "strings": {} }""");
        // The runtime's own locking, switched off for neither game, for the first, for the second.
        foreach (var (firstOff, secondOff) in new[] { (false, false), (true, false), (false, true) })
        {
            // Without this, WaitForLog could find the line the previous round's game logged and
            // let the second game start before the first holds the folder.
            File.Delete(data.File(LogFile.FileName));
            using var first = GameProcess.Start(RuntimeLocking(off: firstOff), "--data-dir", data.Path, "--scene", "ModeSelection");
            try
            {
                WaitForLog(first, "Scene 'ModeSelection' loaded.");

                var (code, _, stderr) = GameProcess.Run(RuntimeLocking(off: secondOff), "--data-dir", data.Path, "--scene", "Splash", "--frames", "2");

                Assert.True(code == ExitCodes.BadStart, $"locking off for the first {firstOff}, the second {secondOff}: exit code {code}: {stderr}");
                Assert.Contains("is in use by another running game", GameProcess.OnlyLine(stderr));
            }
            finally
            {
                // Killing gives the game no chance to release anything itself, so the next round's
                // start, and the last one below, show that the lock ends with its process. Kill
                // does not wait, hence WaitForExit before going on.
                first.Kill();
                first.WaitForExit();
            }
        }

        var (after, _, afterError) = GameProcess.Run("--data-dir", data.Path, "--frames", "2");
        Assert.True(after == ExitCodes.Success, afterError);
        Assert.Contains("\"privacy\": 1", File.ReadAllText(data.File("prefs.json")));
    }

    private static Dictionary<string, string?> RuntimeLocking(bool off) => new() { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = off ? "1" : null };

    [WindowFact]
    public void A_save_that_breaks_the_store_s_rules_is_kept_aside_and_the_game_starts()
    {
        // The key is given twice, which many JSON readers accept by keeping the last value; here
        // the file must be kept aside with its text unchanged.
        var broken = """{ "ints": { "privacy": 1, "privacy": 1 }, "strings": {} }""";
        File.WriteAllText(data.File("prefs.json"), broken);

        var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--frames", "2");

        Assert.True(code == ExitCodes.Success, stderr);
        Assert.Equal(broken, File.ReadAllText(data.File("prefs.unreadable-1.json")));
        Assert.Contains("could not be read", stderr);
    }

    [OrdinaryAccountFact]
    public void A_data_folder_that_cannot_be_written_is_refused_at_start()
    {
        // The log and the lock can be written, the folder cannot: the first save would fail.
        var folder = data.File("read-only");
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { LogFile.FileName, DataFolderLock.FileName })
        {
            // Both files are made beforehand because an ordinary account cannot create them in a
            // folder without write permission, though it can write to ones already there.
            File.WriteAllText(Path.Combine(folder, name), "");
            File.SetUnixFileMode(Path.Combine(folder, name), (UnixFileMode)0b110_110_110);
        }
        if (OrdinaryAccount.Switched) Tool("chown", OrdinaryAccount.Name, folder);
        File.SetUnixFileMode(folder, (UnixFileMode)0b101_101_101);

        var (code, _, stderr) = RunAsOrdinaryUser("--data-dir", folder, "--frames", "2");

        // Write permission comes back before the assertions, so that Dispose can delete the
        // folder's files even when one of them fails.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        Assert.True(code == ExitCodes.BadStart, stderr);
        Assert.Contains($"the data folder '{folder}' cannot be written", GameProcess.OnlyLine(stderr));
    }

    [OrdinaryAccountFact]
    public void A_settings_file_the_game_may_not_read_is_refused_in_one_line()
    {
        File.WriteAllText(data.File("settings.json"), "{}");
        File.SetUnixFileMode(data.File("settings.json"), UnixFileMode.None);

        var (code, _, stderr) = RunAsOrdinaryUser("--data-dir", data.Path, "--frames", "2");

        Assert.True(code == ExitCodes.BadStart, stderr);
        Assert.Contains($"Settings file '{data.File("settings.json")}' cannot be read", GameProcess.OnlyLine(stderr));
    }

    /// Runs the game as an account that may not read and write everything: under the administrator, "nobody" runs a
    /// copy of the game it can reach, on a data folder it can enter.
    private (int, string, string) RunAsOrdinaryUser(params string[] args)
    {
        if (!OrdinaryAccount.Switched) return GameProcess.Run(args);
        // GameProcess is not used on this path, so the Hold in its Prepare has to be repeated
        // here.
        HeldDisplay.Hold();
        File.SetUnixFileMode(data.Path, (UnixFileMode)0b111_111_111);
        var info = ChildProcess.Dotnet(game.Program, args);
        // Set before Running copies the environment; otherwise the administrator's own HOME would
        // be handed to the other account.
        info.Environment["HOME"] = "/nonexistent";
        return ChildProcess.Run(OrdinaryAccount.Running(info));
    }

    /// Waits until the log of <paramref name="game"/> holds <paramref name="line"/>, woken by each change to the log;
    /// fails at once if the game ends first.
    private void WaitForLog(Process game, string line)
    {
        var log = data.File(LogFile.FileName);
        // Not disposed: the game's exit may still signal it after the wait.
        var changed = new AutoResetEvent(false);
        using var watcher = new FileSystemWatcher(data.Path, LogFile.FileName);
        watcher.Changed += (_, _) => changed.Set();
        watcher.Created += (_, _) => changed.Set();
        // Watching begins before the log is first read, so a line written between that read and
        // the wait leaves the event set and is not missed.
        watcher.EnableRaisingEvents = true;
        game.Exited += (_, _) => changed.Set();
        game.EnableRaisingEvents = true;
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(line)))
        {
            if (game.HasExited) Assert.Fail($"The game ended with code {game.ExitCode} before it logged '{line}'.");
            // The limit applies to the wait for one signal, not to the whole loop, so a game that
            // keeps logging other lines starts it anew each time.
            if (!changed.WaitOne(ChildProcess.Hang)) throw new TimeoutException($"The game never logged '{line}'.");
        }
    }

    private static void Tool(string name, params string[] args)
    {
        var (code, _, error) = ChildProcess.Run(ChildProcess.Command(name, args));
        Assert.True(code == 0, $"{name} failed: {error}");
    }
}
