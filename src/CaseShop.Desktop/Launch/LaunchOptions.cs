using CaseShop.Engine;

namespace CaseShop.Desktop.Launch;

/// How the player (or a developer, or a test) asked the game to start.
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }
    /// Null when no seed was given: the game picks one and logs it, so the run can be replayed.
    public int? Seed { get; init; }
    public PlatformKind Device { get; init; } = PlatformKind.Android;
    public string Scene { get; init; } = "Splash";
    public int Mode { get; init; }
    public int Phone { get; init; }
    /// Null runs until the window closes.
    public int? Frames { get; init; }
    public string? ScreenshotFile { get; init; }
    /// Benchmarking: the file the last frame's draws and textures are written to, for the bare window to replay.
    public string? RecordFrameFile { get; init; }
    public bool Fullscreen { get; init; }
    public bool Reset { get; init; }
    /// A bot plays the game through the pointer instead of the mouse.
    public bool Autoplay { get; init; }
    /// Debugging: every scene, as it loads, is checked for unset references and children out of place.
    public bool CheckWiring { get; init; }
    /// Debugging: every frame drawn is compared with the same frame drawn whole, without the kept still layer.
    public bool CheckFrames { get; init; }
}
