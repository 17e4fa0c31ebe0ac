using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using CaseShop.Desktop.Launch;
using CaseShop.Engine;

namespace CaseShop.Desktop.Platform;

/// The platform on a desktop: web pages open in the system browser through the system's own opener
/// (<see cref="WebPageOpener"/>); quitting asks the window loop to save and close.
public sealed class DesktopPlatform : IPlatform
{
    private readonly GameLog log;
    private readonly Action<ProcessStartInfo> start;
    private readonly DesktopSystem system;
    private readonly string? pathVariable;
    private readonly string windowsSystemFolder;
    // Set from a signal handler's thread as well as from the game's.
    private volatile bool quitRequested;

    /// <param name="start">Starts a process; tests pass a recorder.</param>
    /// <param name="system">Whose opener to use; the running system's when not given.</param>
    /// <param name="pathVariable">The folders to look for the opener in on Linux; PATH when not given.</param>
    /// <param name="windowsSystemFolder">Where Windows keeps its own programs; the system's when not given.</param>
    public DesktopPlatform(PlatformKind kind, string packageIdentifier, GameLog log, Action<ProcessStartInfo>? start = null,
        DesktopSystem? system = null, string? pathVariable = null, string? windowsSystemFolder = null)
    {
        this.windowsSystemFolder = windowsSystemFolder ?? Environment.GetFolderPath(Environment.SpecialFolder.System);
        this.system = system ?? RunningSystem.Kind;
        this.pathVariable = pathVariable ?? Environment.GetEnvironmentVariable("PATH");
        Kind = kind;
        PackageIdentifier = packageIdentifier;
        this.log = log;
        this.start = start ?? StartAndForget;
    }

    public PlatformKind Kind { get; }
    public bool IsEditor => Kind == PlatformKind.WindowsEditor;
    public bool InternetReachable => NetworkInterface.GetIsNetworkAvailable();
    public string PackageIdentifier { get; }
    public bool KeepScreenAwake { get; set; }
    /// The window follows it from its next frame.
    public bool FullScreen { get; set; }
    public string Version => ParsedCommandLine.Version;
    public DateTime LocalNow => DateTime.Now;
    public string? PicturesFolder { get; init; }
    public bool QuitRequested => quitRequested;

    public void OpenUrl(Uri address)
    {
        // Checked again here: this is the last step before another program receives the address.
        if (!PlatformServices.IsWebAddress(address.OriginalString, out var checkedAddress))
        {
            log.Warning($"Refused to open '{address.OriginalString}': only http and https addresses are opened.");
            return;
        }
        var name = WebPageOpener.NameOn(system);
        if (WebPageOpener.For(system, pathVariable, windowsSystemFolder) is not { } opener)
        {
            log.Warning($"Could not open '{checkedAddress.AbsoluteUri}': {name} was not found{(system == DesktopSystem.Linux ? " in the folders of PATH" : "")}.");
            return;
        }
        try
        {
            start(opener.StartFor(checkedAddress));
            log.Info($"Opened '{checkedAddress.AbsoluteUri}' in the browser.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{checkedAddress.AbsoluteUri}': {name} did not start ({e.Message}).");
        }
    }

    public void Quit() => quitRequested = true;

    private static void StartAndForget(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}
