using System.Diagnostics;
using CaseShop.Desktop.Audio;
using CaseShop.Desktop.Autoplay;
using CaseShop.Desktop.Input;
using CaseShop.Desktop.Platform;
using CaseShop.Desktop.Rendering;
using CaseShop.Desktop.Rendering.Text;
using CaseShop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CaseShop.Desktop.Hosting;

/// The native window and its frame loop: read input, run the world's frame (time capped so a stall does not fire a
/// storm of timers), render what changed, present it (a frame that changed nothing is not presented). Frames come at
/// half the rate while only idle animation moves (<see cref="IdlePace"/>). The window fills the screen whenever the
/// platform says so (the game's full-screen setting, which F11 toggles); closing the window ends the loop.
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const string Title = "CaseShop";
    private const double LongestFrame = 0.1;
    private const int FramesPerSecond = 60;
    /// The first frames are drawn whole, and every so many after them when the window cannot say it was exposed.
    private const int FirstWholeFrames = 3, WholeEveryUnwatched = 60;

    private readonly GameLog log;
    private readonly DisplayCheck display;
    private readonly SceneRenderer renderer;
    private readonly WindowInput input = new();
    private readonly FrameTimings timings = new();
    private readonly FramePacer pacer;
    private readonly IdlePace pace = new();
    private readonly SceneMemory memory = new();
    private int slowFrames;
    private bool fullScreen;

    private GameWindow(GameLog log, DisplayCheck display, SceneRenderer renderer, bool fullScreen)
    {
        this.fullScreen = fullScreen;
        this.log = log;
        this.display = display;
        this.renderer = renderer;
        pacer = new FramePacer(FramesPerSecond, () =>
        {
            Raylib.PollInputEvents();
            input.Sample();
            return input.PressWaiting;
        });
    }

    /// <param name="fitScreen">Shrinks the window when the screen is too low for it; scripted runs keep the
    /// default size so that their screenshots compare.</param>
    /// <param name="checkFrames">Compares every frame drawn with the frame drawn whole (slow; for finding faults).</param>
    /// Throws WindowUnavailableException when there is no display to open the window on, or the window fails.
    public static GameWindow Open(bool fullscreen, bool fitScreen, bool checkFrames, GameLog log, Func<string, string?> environment)
    {
        // The window library ends the process instead of failing when the display is missing, so ask first.
        var display = DisplayCheck.Connect(environment);
        if (display.WhyNot is { } reason) throw new WindowUnavailableException(reason);
        // The system's fonts are looked for while the window opens.
        var fonts = Task.Run(SkiaTextRasterizer.TryCreate);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            display.Dispose();
            throw new WindowUnavailableException("the game window could not be opened on the display.");
        }
        Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        // The library scales the pointer by the screen's scale as it was when the window opened, but not the window's
        // size after a resize; the pointer is taken as the window system gives it, see PixelsPerPointerUnit.
        Raylib.SetMouseScale(1, 1);
        // Only on Linux is the hook expected; elsewhere the button's state alone is read, as the window library does.
        if (MouseButtonHook.Install() is { } why)
        {
            var line = $"A click shorter than an event poll may be missed: {why}.";
            if (OperatingSystem.IsLinux()) log.Warning(line);
            else log.Info(line);
        }
        if (WindowExposure.Install() is { } whyNot) log.Info($"The window is drawn whole every second, as it cannot tell when it is uncovered: {whyNot}.");
        if (fitScreen) FitScreen();
        // The frame pacer waits between frames, sleeping; the library's own wait ends in a spin.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        Rlgl.DisableBackfaceCulling();
        if (fullscreen) Raylib.ToggleBorderlessWindowed();

        ITextRasterizer rasterizer = (ITextRasterizer?)fonts.Result ?? new BuiltInFontRasterizer();
        log.Info($"Text is drawn with {rasterizer.Description}.");
        return new GameWindow(log, display, new SceneRenderer(rasterizer) { Screen = { Checking = checkFrames } }, fullscreen);
    }

    /// Shows <paramref name="picture"/> (an engine texture, bottom row first) as the window's icon, centred on a square.
    public unsafe void SetIcon(Engine.Texture2D picture)
    {
        var image = Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
        System.Runtime.InteropServices.Marshal.Copy(picture.Pixels, 0, (nint)image.Data, picture.Pixels.Length);
        Raylib.ImageFlipVertical(ref image);
        int side = Math.Max(picture.Width, picture.Height);
        Raylib.ImageResizeCanvas(ref image, side, side, (side - picture.Width) / 2, (side - picture.Height) / 2, Color.Blank);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// Runs frames until the window closes, the game quits, or <paramref name="frames"/> frames have run;
    /// then saves the last frame to <paramref name="screenshotFile"/> and its draws to <paramref name="recordFile"/>
    /// when they are given. With a <paramref name="bot"/>, the bot's pointer takes the place of the mouse and touches.
    /// <paramref name="firstFrameShown"/> runs once the first frame is on the window: what the first frame does not
    /// need starts there.
    public void Run(World world, DesktopPlatform platform, RaylibAudioOutput audio, int? frames, string? screenshotFile, string? recordFile,
        AutoplayBot? bot = null, Action? firstFrameShown = null)
    {
        long frame = 0;
        bool loaded = false;
        world.Scenes.Loaded += _ =>
        {
            memory.SceneLoaded();
            loaded = true;
        };
        while (!Raylib.WindowShouldClose() && !platform.QuitRequested && !(frame >= frames))
        {
            double elapsed = pacer.BeginFrame();
            var surface = Surface();
            var frameInput = input.Read(surface);
            if (bot is not null) frameInput = bot.NextFrame();
            bool refit = platform.FullScreen != fullScreen;
            if (refit)
            {
                Raylib.ToggleBorderlessWindowed();
                fullScreen = !fullScreen;
            }
            if (refit || WindowExposure.TakeExposed() || Raylib.IsWindowMinimized() || frame < FirstWholeFrames
                || (!WindowExposure.Installed && frame % WholeEveryUnwatched == 0))
                renderer.LoseScreen();

            timings.Begin();
            world.RunFrame(Math.Min(elapsed, LongestFrame), frameInput);
            audio.Update();
            var change = renderer.Render(world, surface.Pixels);
            timings.End();
            if (change == ScreenChange.None) Raylib.PollInputEvents();
            else
            {
                Raylib.BeginDrawing();
                renderer.Present();
                Raylib.EndDrawing();
            }
            input.Sample(); // presenting the frame, or leaving it, polled the window's events
            renderer.EndFrame();
            memory.AfterFrame(world.Jobs);
            if (bot?.TakeScreenshotRequest() is { } picture) SaveScreenshot(picture);

            if (frame == 0)
            {
                log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the game started.");
                firstFrameShown?.Invoke();
            }
            frame++;
            bool play = world.Input.IsHeld || world.Input.IsDown || loaded || world.Tweens.AnyPlayMotion()
                || (change != ScreenChange.None && !renderer.Screen.OnlyIdleMotion);
            loaded = false;
            bool slow = pace.Slow(play, idleMotion: change != ScreenChange.None, world.Time.Now);
            if (slow) slowFrames++;
            pacer.WaitForNextFrame(slow);
        }
        if (screenshotFile is not null) SaveScreenshot(screenshotFile);
        if (recordFile is not null)
        {
            renderer.RecordLastFrame(recordFile);
            log.Info($"The last frame's draws written to '{recordFile}'.");
        }
        var drawn = renderer.Screen;
        log.Info($"Window closed after {frame} frames; {timings.Summary()}; {renderer.Tally.Summary(Raylib.GetRenderWidth() * (double)Raylib.GetRenderHeight())}; " +
            $"{drawn.WholeFrames} frames drawn whole, {drawn.PartFrames} in part, {drawn.UnchangedFrames} unchanged and not drawn, {slowFrames} at half rate; " +
            $"the still layer drawn {drawn.Still.Redraws} times; {renderer.Textures.FullUploads} whole and {renderer.Textures.RegionUploads} partial texture uploads, " +
            $"{renderer.Textures.UnloadedCopies} let go with their pictures; " +
            $"memory collected {memory.Collections} times once a scene's art was made.");
        if (drawn.Checking) log.Info(drawn.CheckSummary());
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
        display.Dispose();
    }

    /// Writes the picture the window shows, as it was last drawn, as PNG.
    private void SaveScreenshot(string file)
    {
        var image = renderer.ReadScreen();
        try
        {
            if (!Raylib.ExportImage(image, file)) throw new IOException($"The screenshot could not be written to '{file}'.");
            log.Info($"Screenshot of {image.Width}×{image.Height} written to '{file}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// A window taller than the screen would hide the bottom of the shop, so it gets nine tenths of the screen's height.
    /// The monitor is measured in the window system's units, like the pointer: a window asked for on a high-density
    /// Windows or Linux screen has grown by the screen's scale.
    private static void FitScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int room = Raylib.GetMonitorHeight(monitor) * 9 / 10;
        if (room <= 0 || room >= Surface().Pixels.WindowHeight / PixelsPerPointerUnit().Y) return;
        int width = room * DefaultWidth / DefaultHeight;
        Raylib.SetWindowSize(width, room);
        Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2), room / 20);
    }

    /// The window in the units its pointer positions come in and in the pixels it is drawn with.
    private static WindowSurface Surface()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var scale = PixelsPerPointerUnit();
        return new WindowSurface(width / scale.X, height / scale.Y, width, height);
    }

    /// Framebuffer pixels per unit of the pointer's position, as the window system gives it: on Windows and Linux the
    /// pointer is in pixels; on macOS in points, of which the framebuffer has the screen's scale in pixels each.
    private static System.Numerics.Vector2 PixelsPerPointerUnit() => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : System.Numerics.Vector2.One;
}
