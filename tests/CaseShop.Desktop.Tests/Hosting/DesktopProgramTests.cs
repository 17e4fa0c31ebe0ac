/*
 * Tests the desktop program's start, options and exit codes at two levels. Refusals that come
 * before a window opens call DesktopProgram.Run in this process and read the captured error text;
 * the others start the game as a separate process and look at its exit code, error output and the
 * files it leaves. Each test has its own temporary data folder, passed with --data-dir so that no
 * real save is touched.
 */
using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

public class DesktopProgramTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void An_unknown_scene_is_refused_before_any_window_opens()
    {
        int code = DesktopProgram.Run(["--data-dir", data.Path, "--scene", "Nowhere"], output, error);

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Contains("no scene 'Nowhere'", error.ToString());
        // The refusal must also list scenes that do exist, so the player can correct the name.
        Assert.Contains("MainMenu", error.ToString());
    }

    [Fact]
    public void A_broken_settings_file_is_named_and_refused()
    {
        // Valid JSON with a number where text belongs, so the refusal comes from the setting's
        // type and not from broken syntax.
        File.WriteAllText(data.File("settings.json"), """{ "PrivacyPolicyUrl": 12 }""");

        int code = DesktopProgram.Run(["--data-dir", data.Path], output, error);

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Contains(data.File("settings.json"), error.ToString());
        // After the trim, one line splits into exactly one piece; a stack trace would give more.
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_bad_option_from_the_shell_exits_with_code_2_and_one_line()
    {
        var (code, _, stderr) = GameProcess.Run("--frames", "soon");

        Assert.Equal(ExitCodes.BadStart, code);
        Assert.Single(stderr.TrimEnd().Split('\n'));
        Assert.Contains("soon", stderr);
    }

    [WindowFact]
    public void The_window_runs_frames_and_leaves_a_portrait_screenshot()
    {
        var shot = data.File("shot.png");

        var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--frames", "30", "--screenshot", shot);

        Assert.True(code == ExitCodes.Success, stderr);
        var (width, height) = PngSize(shot);
        // Portrait means width over height near 9 / 16 = 0.5625, within 0.01, whatever the
        // window's actual size.
        Assert.Equal(9f / 16, (float)width / height, 0.01f);
        var log = File.ReadAllText(data.File(LogFile.FileName));
        Assert.Contains("Scene 'Splash' loaded.", log);
        Assert.Contains("First frame drawn", log);
    }

    [WindowFact]
    public void Reset_starts_from_an_empty_save_and_keeps_the_old_one()
    {
        File.WriteAllText(data.File("prefs.json"), """{ "ints": { "TotalCoins": 500 }, "strings": {} }""");

        var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--frames", "2", "--reset");

        Assert.True(code == ExitCodes.Success, stderr);
        // The old save must survive under a new name, exactly once; the wildcard covers the part
        // of the name that varies.
        var kept = Assert.Single(Directory.GetFiles(data.Path, "prefs.reset-*.json"));
        Assert.Contains("500", File.ReadAllText(kept));
        // Two frames may pass without a save, so a missing prefs.json counts as empty; if there is
        // one, the old coins must not be in it.
        Assert.DoesNotContain("500", File.Exists(data.File("prefs.json")) ? File.ReadAllText(data.File("prefs.json")) : "");
    }

    [WindowFact]
    public void A_display_the_game_has_to_itself_does_not_reset_while_the_window_opens()
    {
        // Stays open until the test ends, so the count below is read while the display still runs.
        using var display = PrivateDisplay.Start();

        var (code, _, stderr) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "--data-dir", data.Path, "--frames", "1");

        Assert.True(code == ExitCodes.Success, $"exit code {code}: {stderr}");
        // Left alone, an X server resets and refuses connections meanwhile; the window library, refused, dies on the
        // GL functions it never loaded. Only the game's end may leave it alone.
        Assert.Equal(1, display.TimesLeftAlone());
    }

    /// Width and height from a PNG's header chunk.
    private static (int Width, int Height) PngSize(string file)
    {
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("PNG", System.Text.Encoding.ASCII.GetString(bytes, 1, 3));
        // A PNG starts with 8 signature bytes, then the header chunk's 4-byte length and 4-byte
        // type, so the width lies at byte 16 and the height at 20, both big-endian.
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
