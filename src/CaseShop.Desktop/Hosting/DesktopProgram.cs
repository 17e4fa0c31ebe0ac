using System.Runtime.InteropServices;
using CaseShop.Content;
using CaseShop.Desktop.Audio;
using CaseShop.Desktop.Autoplay;
using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Launch;
using CaseShop.Desktop.Platform;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Hosting;

/// Starts the game from its command line: everything that can be wrong with how it was started is found before the
/// window opens and answered with one line and exit code 2; a window that cannot be opened is one line and exit code
/// 1; an error that escapes the game is logged with its stack, the save is kept, and the exit code is 1. No stack
/// trace reaches the terminal.
public static class DesktopProgram
{
    public const string ArtCacheFolderName = "art-cache";
    private const int IconSide = 128;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        try
        {
            return Start(args, output, error);
        }
        catch (Exception e)
        {
            // Escaped before the log was open, or while the log itself failed: what and why, never the stack.
            error.WriteLine(LogText.OneLine($"caseshop: the game stopped on an error ({e.GetType().Name}: {e.Message})."));
            return ExitCodes.Failure;
        }
    }

    private static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = LaunchCommandLine.Parse(args, SystemFolders.OfThisMachine);
        if (parsed.Error is { } fault) return BadStart(error, $"{fault} (see --help)");
        if (parsed.IsQuestion)
        {
            parsed.WriteAnswer(output);
            return ExitCodes.Success;
        }
        var options = parsed.Options!;

        DataFolderLock folderLock;
        LogFile logFile;
        try { folderLock = DataFolderLock.Take(options.DataFolder); }
        catch (StorageException e) { return BadStart(error, e.Message); }
        using (folderLock)
        {
            try { logFile = new LogFile(options.DataFolder, error); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return BadStart(error, $"the data folder '{options.DataFolder}' cannot be used: {e.Message}");
            }
            using (logFile) return StartLogged(options, logFile, error);
        }
    }

    private static int StartLogged(LaunchOptions options, LogFile logFile, TextWriter error)
    {
        var log = new GameLog();
        log.Written += logFile.Write;
        GameSettings settings;
        SavedPrefs prefs;
        try
        {
            settings = SettingsFile.Load(Path.Combine(options.DataFolder, SettingsFile.FileName));
            prefs = OpenPrefs(options, log);
        }
        catch (SettingsException e) { return BadStart(error, e.Message); }
        catch (StorageException e) { return BadStart(error, e.Message); }

        try
        {
            int code = RunGame(options, settings, prefs, log, error);
            if (prefs.Flush()) return code;
            error.WriteLine(LogText.OneLine($"caseshop: the save could not be written to '{prefs.FilePath}' ({prefs.SaveFailure}); this session's progress is lost."));
            return ExitCodes.Failure;
        }
        catch (WindowUnavailableException e)
        {
            logFile.Keep($"ERROR {e.Message}");
            error.WriteLine(LogText.OneLine($"caseshop: {e.Message}"));
            return ExitCodes.Failure;
        }
        catch (Exception e)
        {
            bool logged = logFile.Keep($"ERROR The game stopped on an error: {e}");
            bool saved = prefs.Flush();
            var where = logged ? $"details are in '{logFile.Path}'" : $"the log cannot be written, so here is where: {e.StackTrace}";
            var save = saved ? "" : $" The save could not be written ({prefs.SaveFailure}).";
            error.WriteLine(LogText.OneLine($"caseshop: the game stopped on an error ({e.GetType().Name}: {e.Message}); {where}.{save}"));
            return ExitCodes.Failure;
        }
    }

    private static int RunGame(LaunchOptions options, GameSettings settings, SavedPrefs prefs, GameLog log, TextWriter error)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        log.Info($"CaseShop starts: seed {seed}, device {options.Device}, scene '{options.Scene}', data in '{options.DataFolder}'.");
        // The bot's exports stay with the rest of its run, out of the player's pictures.
        var platform = new DesktopPlatform(options.Device, settings.PackageIdentifier, log)
        {
            PicturesFolder = options.Autoplay ? options.DataFolder : PicturesFolderRule.Resolve(SystemFolders.OfThisMachine),
        };
        using var audio = new RaylibAudioOutput();
        var world = new World(new WorldServices(prefs, platform, new GameRandom(seed), log, audio, new JobService(JobService.CoresLessOne), new SkiaPictureCodec()));
        CaseGallery.Of(world).RemoveLeftovers();
        try { return RunWorld(world, options, settings, platform, audio, log, error); }
        // The game's own jobs end with it: cache writes not yet made are dropped, none is left half-written.
        finally { world.Jobs.Shutdown(); }
    }

    private static int RunWorld(World world, LaunchOptions options, GameSettings settings, DesktopPlatform platform, RaylibAudioOutput audio, GameLog log, TextWriter error)
    {
        var content = GameContent.Create(settings, Path.Combine(options.DataFolder, ArtCacheFolderName), log, world.Jobs);
        SceneCatalog.RegisterAll(world.Scenes, content);
        if (!world.Scenes.IsRegistered(options.Scene))
            return BadStart(error, $"there is no scene '{options.Scene}'; the scenes are {SceneList(world.Scenes)} (see --help)");
        // Made on workers while the window opens: a scene built then finds most of its sounds ready.
        content.Sounds.MakeAhead(world.Jobs);

        // Ctrl+C in the terminal, or a polite kill, ends the game as closing its window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOn(platform));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOn(platform));
        // The player's settings are in force from the first frame: the window opens as full as they say.
        PlayerSettings.In(world);
        if (options.Fullscreen) platform.FullScreen = true;
        if (options.CheckWiring) world.Scenes.Loaded += scene => ReportWiring(world, scene, log, error);
        var game = GameManager.In(world);
        game.selectedMode = options.Mode;
        game.selectedPhone = options.Phone;
        // Built before the window opens, so the pictures its first frame shows are made by workers meanwhile.
        world.Scenes.LoadNow(options.Scene);
        using var window = GameWindow.Open(platform.FullScreen, fitScreen: options.Frames is null, options.CheckFrames, log, Environment.GetEnvironmentVariable);
        var bot = options.Autoplay ? new AutoplayBot(world, options.DataFolder) : null;
        window.Run(world, platform, audio, options.Frames, options.ScreenshotFile, options.RecordFrameFile, bot,
            firstFrameShown: () => StartWhatWaitedForTheFirstFrame(world, window, content.Art, audio, log));
        if (bot is null) return ExitCodes.Success;
        log.Info($"Autoplay finished {bot.OrdersFinished} orders.");
        if (bot.FailedChecks == 0) return ExitCodes.Success;
        error.WriteLine($"caseshop: autoplay failed {bot.FailedChecks} of its checks; they are in '{Path.Combine(options.DataFolder, LogFile.FileName)}'.");
        return ExitCodes.Failure;
    }

    /// The window's icon and the sound device: neither is needed for the first frame, so they are jobs of the game
    /// once it is shown.
    private static void StartWhatWaitedForTheFirstFrame(World world, GameWindow window, ArtLibrary art, RaylibAudioOutput audio, GameLog log)
    {
        world.Jobs.Start(JobOwner.Game, _ =>
        {
            var icon = art.Svg(GameIcon.ArtPath, IconSide, IconSide).Texture;
            icon.MakeWhole();
            return icon;
        }, icon =>
        {
            window.SetIcon(icon);
            icon.ReleasePixels();
        });
        world.Jobs.Start(JobOwner.Game, _ => RaylibAudioOutput.OpenDevice(), device => audio.Opened(device, log), _ => audio.Opened(false, log));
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
        error.WriteLine(LogText.OneLine($"caseshop: {message}"));
        return ExitCodes.BadStart;
    }
}
