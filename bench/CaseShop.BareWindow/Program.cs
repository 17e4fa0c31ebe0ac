using CaseShop.BareWindow;
using Raylib_cs;

// The bare Raylib-cs window that the game's frames are measured against (bench/frames.sh runs them in turn), one
// mode a run, until the window is closed or the process is told to stop:
//   clear        clears the window and presents it, every frame
//   once         clears and presents one frame, then only takes the window's events, frame after frame
//   replay FILE  draws, every frame, the draws the game recorded with --record-frame, with the same textures
//   hold FILE    puts the recorded frame's textures on the card, draws the frame once, then only takes events
// Paced as a plain Raylib-cs program is, by the library's own wait (SetTargetFPS, WaitTime), at 60 frames a second.
// Prints "First frame shown after N ms." once the first frame is presented.

const int FramesPerSecond = 60;
const string Usage = "usage: CaseShop.BareWindow clear | once | replay FILE | hold FILE";
string mode = args.Length > 0 ? args[0] : "";
bool needsFile = mode is "replay" or "hold";
if (mode is not ("clear" or "once" or "replay" or "hold") || args.Length != (needsFile ? 2 : 1))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
RecordedFrame? recorded = null;
if (needsFile)
{
    try { recorded = RecordedFrame.Read(args[1]); }
    catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"CaseShop.BareWindow: '{args[1]}' cannot be read: {e.Message}");
        return 2;
    }
}

bool stop = false;
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
{
    c.Cancel = true;
    stop = true;
});

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(recorded?.WindowWidth ?? 540, recorded?.WindowHeight ?? 960, "CaseShop bare window");
Raylib.SetTargetFPS(FramesPerSecond);
Rlgl.DisableBackfaceCulling();
recorded?.Upload();

for (long frame = 0; !stop && !Raylib.WindowShouldClose(); frame++)
{
    bool draws = frame == 0 || mode is "clear" or "replay";
    if (draws)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(recorded?.Clear ?? new Color(255, 214, 224, 255));
        recorded?.Draw();
        Raylib.EndDrawing();
    }
    else
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(1.0 / FramesPerSecond);
    }
    if (frame == 0)
        Console.WriteLine($"First frame shown after {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms.");
}
recorded?.Dispose();
Raylib.CloseWindow();
return 0;
