using System.CommandLine;
using System.Globalization;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using CaseShop.Engine;

namespace CaseShop.Desktop.Launch;

/// The game's command line. Reading it never opens a window, so every fault of it is found before anything starts.
public static class LaunchCommandLine
{
    private static readonly (string Name, PlatformKind Kind)[] devices =
    {
        ("android", PlatformKind.Android), ("ios", PlatformKind.IPhone), ("editor", PlatformKind.WindowsEditor), ("desktop", PlatformKind.Desktop),
    };

    public static ParsedCommandLine Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the save, settings, art cache and log", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's randomness, to replay a run", HelpName = "N", CustomParser = r => ParseNumber(r, int.MinValue) };
        var device = new Option<PlatformKind>("--device")
        {
            Description = "Platform the game poses as: android, ios, editor or desktop",
            HelpName = "NAME",
            DefaultValueFactory = _ => PlatformKind.Android,
            CustomParser = ParseDevice,
        };
        var scene = new Option<string>("--scene") { Description = "Scene to start in", HelpName = "NAME", DefaultValueFactory = _ => "Splash" };
        var mode = new Option<int>("--mode") { Description = "Mode number the scene starts with", HelpName = "N", CustomParser = r => ParseNumber(r, 0) ?? 0 };
        var phone = new Option<int>("--phone") { Description = "Phone number the scene starts with", HelpName = "N", CustomParser = r => ParseNumber(r, 0) ?? 0 };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then save and quit", HelpName = "N", CustomParser = r => ParseNumber(r, 1) };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "FILE", CustomParser = ParseScreenshot };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var reset = new Option<bool>("--reset") { Description = "Start from an empty save; the old save is kept aside" };
        var checkWiring = new Option<bool>("--check-wiring") { Description = "Debugging: report every unset reference of a scene's scripts as the scene loads" };

        var root = new RootCommand("CaseShop, a phone-case decorating shop.")
        {
            dataDir, seed, device, scene, mode, phone, frames, screenshot, fullscreen, reset, checkWiring,
        };
        var result = root.Parse(args);

        if (result.Errors.Count > 0) return new ParsedCommandLine(result, null, OneLine(result.Errors[0].Message));
        if (result.Action is HelpAction) return new ParsedCommandLine(result, null, null);

        var options = new LaunchOptions
        {
            DataFolder = Path.GetFullPath(result.GetValue(dataDir) ?? DefaultDataFolder.Resolve(environment)),
            Seed = result.GetValue(seed),
            Device = result.GetValue(device),
            Scene = result.GetValue(scene)!,
            Mode = result.GetValue(mode),
            Phone = result.GetValue(phone),
            Frames = result.GetValue(frames),
            ScreenshotFile = result.GetValue(screenshot),
            Fullscreen = result.GetValue(fullscreen),
            Reset = result.GetValue(reset),
            CheckWiring = result.GetValue(checkWiring),
        };
        return new ParsedCommandLine(result, options, null);
    }

    private static PlatformKind ParseDevice(ArgumentResult result)
    {
        var token = TokenOf(result);
        foreach (var (name, kind) in devices)
            if (string.Equals(name, token, StringComparison.OrdinalIgnoreCase)) return kind;
        result.AddError($"--device must be android, ios, editor or desktop, not '{token}'.");
        return PlatformKind.Android;
    }

    private static int? ParseNumber(ArgumentResult result, int least)
    {
        var token = TokenOf(result);
        if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            result.AddError($"{OptionName(result)} needs a whole number, not '{token}'.");
        else if (number < least)
            result.AddError($"{OptionName(result)} needs a number of {least} or more, not {token}.");
        else return number;
        return null;
    }

    private static string? ParseScreenshot(ArgumentResult result)
    {
        var file = TokenOf(result);
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            result.AddError($"--screenshot needs a file name ending in .png, not '{file}'.");
        else if (Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder && !Directory.Exists(folder))
            result.AddError($"--screenshot cannot write '{file}': the folder '{folder}' does not exist.");
        else return Path.GetFullPath(file);
        return null;
    }

    private static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "the option";

    private static string OneLine(string message) => string.Join(' ', message.Split((char[])['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
