using CaseShop.Desktop.Launch;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Launch;

public class LaunchCommandLineTests
{
    private static readonly Func<string, string?> home = name => name == "HOME" ? "/home/player" : null;

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed")]
    [InlineData("--device", "nokia")]
    [InlineData("--mode", "-1")]
    [InlineData("--phone", "two")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("stray")]
    public void Bad_input_gives_one_line_naming_the_fault(params string[] args)
    {
        var parsed = LaunchCommandLine.Parse(args, home);

        Assert.Null(parsed.Options);
        Assert.NotNull(parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error);
        Assert.Contains(args[^1].TrimStart('-'), parsed.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Without_options_the_game_starts_in_the_splash_as_an_android_phone()
    {
        var options = LaunchCommandLine.Parse([], home).Options!;

        Assert.Equal(new LaunchOptions { DataFolder = "/home/player/.local/share/caseshop" }, options);
    }

    [Fact]
    public void Every_option_reaches_the_launch()
    {
        var dir = Path.GetTempPath();
        var args = new[]
        {
            "--data-dir", dir, "--seed", "42", "--device", "ios", "--scene", "Spray", "--mode", "0", "--phone", "3",
            "--frames", "30", "--screenshot", Path.Combine(dir, "shot.png"), "--fullscreen", "--reset", "--check-wiring",
        };

        var options = LaunchCommandLine.Parse(args, home).Options!;

        Assert.Equal(new LaunchOptions
        {
            DataFolder = Path.GetFullPath(dir), Seed = 42, Device = PlatformKind.IPhone, Scene = "Spray", Mode = 0, Phone = 3,
            Frames = 30, ScreenshotFile = Path.Combine(Path.GetFullPath(dir), "shot.png"), Fullscreen = true, Reset = true, CheckWiring = true,
        }, options);
    }

    [Theory]
    [InlineData("android", PlatformKind.Android)]
    [InlineData("ios", PlatformKind.IPhone)]
    [InlineData("editor", PlatformKind.WindowsEditor)]
    [InlineData("desktop", PlatformKind.Desktop)]
    public void Devices_are_named_as_players_know_them(string name, PlatformKind kind)
    {
        Assert.Equal(kind, LaunchCommandLine.Parse(["--device", name], home).Options!.Device);
    }

    [Fact]
    public void Help_is_a_request_not_an_error()
    {
        var parsed = LaunchCommandLine.Parse(["--help"], home);
        var help = new StringWriter();
        parsed.WriteHelp(help);

        Assert.True(parsed.HelpRequested);
        Assert.Contains("--data-dir", help.ToString());
        Assert.Contains("--screenshot", help.ToString());
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/caseshop")]
    [InlineData("", "/home/player/.local/share/caseshop")]
    [InlineData("relative/xdg", "/home/player/.local/share/caseshop")]
    public void The_data_folder_follows_the_xdg_rules(string xdgDataHome, string expected)
    {
        Func<string, string?> environment = name => name switch { "XDG_DATA_HOME" => xdgDataHome, "HOME" => "/home/player", _ => null };

        Assert.Equal(expected, DefaultDataFolder.Resolve(environment));
    }
}
