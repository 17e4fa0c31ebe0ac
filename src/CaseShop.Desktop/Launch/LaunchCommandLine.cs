using System.CommandLine;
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
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's randomness, to replay a run", HelpName = "N" };
        var device = new Option<PlatformKind>("--device")
        {
            Description = "Platform the game poses as: android, ios, editor or desktop",
            HelpName = "NAME",
            DefaultValueFactory = _ => PlatformKind.Android,
            CustomParser = ParseDevice,
        };
        var scene = new Option<string>("--scene") { Description = "Scene to start in", HelpName = "NAME", DefaultValueFactory = _ => "Splash" };
        var mode = NonNegative(new Option<int>("--mode") { Description = "Mode number the scene starts with", HelpName = "N" });
        var phone = NonNegative(new Option<int>("--phone") { Description = "Phone number the scene starts with", HelpName = "N" });
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then save and quit", HelpName = "N" };
        frames.Validators.Add(r => { if (r.GetValueOrDefault<int?>() is <= 0) r.AddError("--frames needs a number above 0."); });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "FILE" };
        screenshot.Validators.Add(r => { if (ScreenshotFault(r.GetValueOrDefault<string?>()) is { } fault) r.AddError(fault); });
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var reset = new Option<bool>("--reset") { Description = "Start from an empty save; the old save is kept aside" };

        var root = new RootCommand("CaseShop, a phone-case decorating shop.")
        {
            dataDir, seed, device, scene, mode, phone, frames, screenshot, fullscreen, reset,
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
            ScreenshotFile = result.GetValue(screenshot) is { } file ? Path.GetFullPath(file) : null,
            Fullscreen = result.GetValue(fullscreen),
            Reset = result.GetValue(reset),
        };
        return new ParsedCommandLine(result, options, null);
    }

    private static PlatformKind ParseDevice(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        foreach (var (name, kind) in devices)
            if (string.Equals(name, token, StringComparison.OrdinalIgnoreCase)) return kind;
        result.AddError($"--device must be android, ios, editor or desktop, not '{token}'.");
        return PlatformKind.Android;
    }

    private static Option<int> NonNegative(Option<int> option)
    {
        option.Validators.Add(r => { if (r.GetValueOrDefault<int>() < 0) r.AddError($"{option.Name} needs a number of 0 or more."); });
        return option;
    }

    private static string? ScreenshotFault(string? file)
    {
        if (file is null) return null;
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot needs a file name ending in .png, not '{file}'.";
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        return folder is null || Directory.Exists(folder) ? null : $"--screenshot: the folder '{folder}' does not exist.";
    }

    private static string OneLine(string message) => string.Join(' ', message.Split((char[])['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
