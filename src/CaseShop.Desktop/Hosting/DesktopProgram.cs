using System.Runtime.InteropServices;
using CaseShop.Content;
using CaseShop.Desktop.Audio;
using CaseShop.Desktop.Launch;
using CaseShop.Desktop.Platform;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Hosting;

/// Starts the game from its command line: everything that can be wrong with how it was started is found before the
/// window opens and answered with one line and exit code 2; an error that escapes the game is logged with its stack,
/// the save is kept, and the exit code is 1.
public static class DesktopProgram
{
    public const string ArtCacheFolderName = "art-cache";
    private const string IconArt = "phones/phone_01.svg";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = LaunchCommandLine.Parse(args, Environment.GetEnvironmentVariable);
        if (parsed.Error is { } fault) return BadStart(error, $"{fault} (see --help)");
        if (parsed.HelpRequested)
        {
            parsed.WriteHelp(output);
            return ExitCodes.Success;
        }
        var options = parsed.Options!;

        LogFile logFile;
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            logFile = new LogFile(options.DataFolder, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BadStart(error, $"the data folder '{options.DataFolder}' cannot be used: {e.Message}");
        }

        using (logFile)
        {
            var log = new GameLog();
            log.Written += logFile.Write;
            GameSettings settings;
            try { settings = SettingsFile.Load(Path.Combine(options.DataFolder, SettingsFile.FileName)); }
            catch (SettingsException e) { return BadStart(error, e.Message); }

            SavedPrefs? prefs = null;
            try
            {
                prefs = OpenPrefs(options, log);
                return RunGame(options, settings, prefs, log, error);
            }
            catch (Exception e)
            {
                log.Error($"The game stopped on an error: {e}");
                try { prefs?.Flush(); }
                catch (Exception saveError) { log.Error($"The save could not be written: {saveError}"); }
                error.WriteLine($"caseshop: the game stopped on an error; details are in '{logFile.Path}'.");
                return ExitCodes.Failure;
            }
        }
    }

    private static int RunGame(LaunchOptions options, GameSettings settings, SavedPrefs prefs, GameLog log, TextWriter error)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        log.Info($"CaseShop starts: seed {seed}, device {options.Device}, scene '{options.Scene}', data in '{options.DataFolder}'.");
        var platform = new DesktopPlatform(options.Device, settings.PackageIdentifier, log);
        using var audio = new RaylibAudioOutput();
        var world = new World(new WorldServices(prefs, platform, new GameRandom(seed), log, audio));
        var content = GameContent.Create(settings, Path.Combine(options.DataFolder, ArtCacheFolderName), log);
        SceneCatalog.RegisterAll(world.Scenes, content);
        if (!world.Scenes.IsRegistered(options.Scene))
            return BadStart(error, $"there is no scene '{options.Scene}'; the scenes are {SceneList(world.Scenes)} (see --help)");

        // Ctrl+C in the terminal, or a polite kill, ends the game as closing its window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(platform));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(platform));
        using var window = GameWindow.Open(options.Fullscreen, fitScreen: options.Frames is null, log);
        window.SetIcon(content.Art.Svg(IconArt, 48, 96).Texture);
        audio.Open(log);
        if (options.CheckWiring) world.Scenes.Loaded += scene => ReportWiring(world, scene, log, error);
        var game = GameManager.In(world);
        game.selectedMode = options.Mode;
        game.selectedPhone = options.Phone;
        world.Scenes.LoadNow(options.Scene);
        window.Run(world, platform, audio, options.Frames, options.ScreenshotFile);
        prefs.Flush();
        return ExitCodes.Success;
    }

    private static void ReportWiring(World world, Scene scene, GameLog log, TextWriter error)
    {
        var faults = WiringCheck.Run(world);
        foreach (var fault in faults)
        {
            log.Error($"Wiring of scene '{scene.Name}': {fault}.");
            error.WriteLine($"caseshop: wiring of scene '{scene.Name}': {fault}.");
        }
        if (faults.Count == 0) log.Info($"Wiring of scene '{scene.Name}' checked: every reference is set.");
    }

    private static Action<PosixSignalContext> QuitOn(DesktopPlatform platform) => context =>
    {
        context.Cancel = true;
        platform.Quit();
    };

    private static SavedPrefs OpenPrefs(LaunchOptions options, GameLog log)
    {
        var file = Path.Combine(options.DataFolder, SavedPrefs.FileName);
        if (options.Reset && File.Exists(file))
            log.Info($"Starting from an empty save; the old one was kept as '{SavedPrefs.SetAside(file, "reset")}'.");
        return SavedPrefs.Open(options.DataFolder, log);
    }

    private static string SceneList(SceneManager scenes)
    {
        var names = new string[scenes.Count];
        for (int i = 0; i < names.Length; i++) names[i] = scenes.NameAt(i);
        return string.Join(", ", names);
    }

    private static int BadStart(TextWriter error, string message)
    {
        error.WriteLine($"caseshop: {message}");
        return ExitCodes.BadStart;
    }
}
