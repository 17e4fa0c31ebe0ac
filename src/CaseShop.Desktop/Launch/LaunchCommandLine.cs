/*
 * Turns the argument list into a ParsedCommandLine that holds start options, a question to answer,
 * or one line of error. Parse declares the options, lets the library read the arguments, then
 * tests the outcomes in a fixed order: errors, help, version, data folder, options. The value
 * parsers report a fault by adding it to the library's result and returning a filler, so nothing
 * may use a value until the errors have been looked at. Parsing also touches the disk, because the
 * parser for output files tries out the place it is given.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using CaseShop.Content;
using CaseShop.Desktop.DataFolder;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Launch;

/// The game's command line. Reading it never opens a window, so every fault of it is found before anything starts.
public static class LaunchCommandLine
{
    /// <summary>
    /// The first entry is both the default device and the filler after a bad name. Parse looks the
    /// kind up by these exact names; a new entry also has to be added to the option's description
    /// and to the message in ParseDevice, which spell the names out.
    /// </summary>
    private static readonly (string Name, PlatformKind Kind)[] devices =
    {
        ("android", PlatformKind.Android), ("ios", PlatformKind.IPhone), ("editor", PlatformKind.WindowsEditor), ("desktop", PlatformKind.Desktop),
    };

    /// <param name="machine">Where the machine keeps a player's files, for the data folder when --data-dir is not given.</param>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args, SystemFolders machine)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the save, settings, art cache and log", HelpName = "DIR", CustomParser = ParseFolder };
        // Nullable, so that no seed stays distinct from --seed 0.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's randomness, to replay a run", HelpName = "N", CustomParser = r => ParseNumber(r, int.MinValue, int.MaxValue) };
        // Read as the name the player types, so help shows the default as it is written on the command line.
        var device = new Option<string>("--device")
        {
            Description = "Platform the game poses as, which decides its ads: android or ios show the simulated ad networks as on a phone, editor as in the development editor (no ads at random moments), desktop none",
            HelpName = "NAME",
            DefaultValueFactory = _ => devices[0].Name,
            CustomParser = ParseDevice,
        };
        var scene = new Option<string>("--scene") { Description = $"Scene to start in: {string.Join(", ", SceneCatalog.Names())}", HelpName = "NAME", DefaultValueFactory = _ => "Splash" };
        // It must have no default value factory: Parse tells a missing --mode by its absent
        // result, and a default would create one. The 0 after ?? only fills in for a refused
        // number, whose error ends the parse.
        var mode = new Option<int>("--mode") { Description = $"Mode number the scene starts with, 0 to {SceneNames.Modes.Length - 1}; a decoration scene's own by default", HelpName = "N", CustomParser = r => ParseNumber(r, 0, SceneNames.Modes.Length - 1) ?? 0 };
        var phone = new Option<int>("--phone") { Description = $"Phone number the scene starts with, 0 to {ShopfrontArt.PhoneModels - 1}", HelpName = "N", CustomParser = r => ParseNumber(r, 0, ShopfrontArt.PhoneModels - 1) ?? 0 };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then save and quit", HelpName = "N", CustomParser = r => ParseNumber(r, 1, int.MaxValue) };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "FILE", CustomParser = r => ParseOutputFile(r, ".png") };
        var recordFrame = new Option<string?>("--record-frame")
        {
            Description = "Benchmarking: write the last frame's draws and their textures to a file that bench/CaseShop.BareWindow replays",
            HelpName = "FILE",
            CustomParser = r => ParseOutputFile(r, ".frame"),
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
        var reset = new Option<bool>("--reset") { Description = "Start from an empty save; the old save is kept aside" };
        var autoplay = new Option<bool>("--autoplay") { Description = "A bot plays the game through the pointer (a demo and a soak test)" };
        var checkWiring = new Option<bool>("--check-wiring") { Description = "Debugging: report every unset reference of a scene's scripts as the scene loads" };
        var checkFrames = new Option<bool>("--check-frames") { Description = "Debugging: compare every frame drawn with the same frame drawn whole, and log any difference" };

        var root = new RootCommand("CaseShop, a phone-case decorating shop.")
        {
            dataDir, seed, device, scene, mode, phone, frames, screenshot, recordFrame, fullscreen, reset, autoplay, checkWiring, checkFrames,
        };
        var result = root.Parse(args);

        // Comes before any value is read, so everything below can rely on each parser having
        // succeeded. Only the first error is shown.
        if (result.Errors.Count > 0) return new ParsedCommandLine(result, null, LogText.OneLine(result.Errors[0].Message));
        if (result.Action is HelpAction) return new ParsedCommandLine(result, null, null);
        // The root command brings its own version option. The flag makes WriteAnswer print the
        // game's version instead of invoking the library's action.
        if (result.GetResult(root.Options.OfType<VersionOption>().Single()) is not null) return new ParsedCommandLine(result, null, null, versionAsked: true);

        // Resolved only after the questions, so --help and --version work even where no data
        // folder can be found.
        var folder = result.GetValue(dataDir) ?? DataFolderRule.Resolve(machine);
        if (folder is null) return new ParsedCommandLine(result, null, DataFolderRule.WhyNone(machine.System));

        // The device lookup compares exactly, which works because ParseDevice returns the table's
        // spelling. An explicit --mode wins; without it, a scene found in SceneNames.Modes gets
        // its index there (the fourth name gives 3), and any other scene gets 0.
        var options = new LaunchOptions
        {
            DataFolder = Path.GetFullPath(folder),
            Seed = result.GetValue(seed),
            Device = Array.Find(devices, d => d.Name == result.GetValue(device)).Kind,
            Scene = result.GetValue(scene)!,
            Mode = result.GetResult(mode) is null && Array.IndexOf(SceneNames.Modes, result.GetValue(scene)) is >= 0 and var own ? own : result.GetValue(mode),
            Phone = result.GetValue(phone),
            Frames = result.GetValue(frames),
            ScreenshotFile = result.GetValue(screenshot),
            RecordFrameFile = result.GetValue(recordFrame),
            Fullscreen = result.GetValue(fullscreen),
            Reset = result.GetValue(reset),
            Autoplay = result.GetValue(autoplay),
            CheckWiring = result.GetValue(checkWiring),
            CheckFrames = result.GetValue(checkFrames),
        };
        return new ParsedCommandLine(result, options, null);
    }

    /// <summary>
    /// Ignores case but returns the name as the table has it, so "IOS" becomes "ios".
    /// </summary>
    private static string ParseDevice(ArgumentResult result)
    {
        var token = TokenOf(result);
        foreach (var (name, _) in devices)
            if (string.Equals(name, token, StringComparison.OrdinalIgnoreCase)) return name;
        result.AddError($"--device must be android, ios, editor or desktop, not '{token}'.");
        return devices[0].Name;
    }

    /// <summary>
    /// Returns null once an error is added. Only digits with an optional leading sign pass,
    /// whatever the system's language: "1.5" and "1,000" are refused, and 3000000000 overflows int,
    /// so it gets the whole-number message rather than the range one. With no upper limit the
    /// message reads "1 or more".
    /// </summary>
    private static int? ParseNumber(ArgumentResult result, int least, int most)
    {
        var token = TokenOf(result);
        if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            result.AddError($"{OptionName(result)} needs a whole number, not '{token}'.");
        else if (number < least || number > most)
            result.AddError(most == int.MaxValue
                ? $"{OptionName(result)} needs a number of {least} or more, not {token}."
                : $"{OptionName(result)} needs a number from {least} to {most}, not {token}.");
        else return number;
        return null;
    }

    /// <summary>
    /// Refuses an empty name and one with a NUL character, since Path.GetFullPath in Parse would
    /// throw on either. Whether the folder exists is not checked.
    /// </summary>
    private static string? ParseFolder(ArgumentResult result)
    {
        var folder = TokenOf(result);
        if (folder.Length > 0 && folder.IndexOf('\0') < 0) return folder;
        result.AddError($"--data-dir needs a folder name, not '{folder}'.");
        return null;
    }

    /// The file is written after the last frame, so everything that would stop it is found now: a name with the
    /// file's extension, an existing folder, and a place that can be written (tried by creating the file, or opening
    /// the one there).
    private static string? ParseOutputFile(ArgumentResult result, string extension)
    {
        var file = TokenOf(result);
        var option = OptionName(result);
        // The NUL test has to precede Path.GetFullPath, which throws on such a name.
        if (!file.EndsWith(extension, StringComparison.OrdinalIgnoreCase) || file.IndexOf('\0') >= 0)
        {
            result.AddError($"{option} needs a file name ending in {extension}, not '{file}'.");
            return null;
        }
        var full = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(full);
        var kind = FileSystemCalls.KindOf(full);
        // Goes from the plainest reason to the costliest test: a directory or other special file
        // is described, not opened, and only a missing or regular file reaches the write attempt.
        if (folder is not null && !Directory.Exists(folder))
            result.AddError($"{option} cannot write '{file}': the folder '{folder}' does not exist.");
        else if (kind is not (FileKind.Missing or FileKind.Regular))
            result.AddError($"{option} cannot write '{file}': it is {FileSystemCalls.Describe(kind)}.");
        else if (WhyNotWritable(full, kind == FileKind.Missing) is { } reason)
            result.AddError($"{option} cannot write '{file}': {reason}");
        else return full;
        return null;
    }

    /// <summary>
    /// Null means the file can be written; otherwise the system's own reason is returned.
    /// </summary>
    private static string? WhyNotWritable(string file, bool isNew)
    {
        try
        {
            // Open leaves an existing file's contents as they are. CreateNew fails if the file has
            // appeared since it was looked up, so the delete below removes only a file made here.
            using (new FileStream(file, isNew ? FileMode.CreateNew : FileMode.Open, FileAccess.Write)) { }
            // Runs after the using block has closed the file, as Windows would refuse to delete it
            // while open.
            if (isNew) File.Delete(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Empty when the option came without a value; every parser here refuses that with its own
    /// message.
    /// </summary>
    private static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>
    /// Lets the parsers shared by several options name the one at fault, such as --frames.
    /// </summary>
    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "the option";
}
