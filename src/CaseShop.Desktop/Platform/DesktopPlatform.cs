using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using CaseShop.Engine;

namespace CaseShop.Desktop.Platform;

/// The platform on a Linux desktop: web pages open in the system browser through xdg-open, found in PATH's absolute
/// folders only and started with an argument list (never a shell); quitting asks the window loop to save and close.
public sealed class DesktopPlatform : IPlatform
{
    public const string Opener = "xdg-open";

    private readonly GameLog log;
    private readonly Action<ProcessStartInfo> start;
    private readonly string? pathVariable;
    // Set from a signal handler's thread as well as from the game's.
    private volatile bool quitRequested;

    /// <param name="start">Starts a process; tests pass a recorder.</param>
    /// <param name="pathVariable">The folders to look for the opener in; PATH when not given.</param>
    public DesktopPlatform(PlatformKind kind, string packageIdentifier, GameLog log, Action<ProcessStartInfo>? start = null, string? pathVariable = null)
    {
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
    public DateTime LocalNow => DateTime.Now;
    public bool QuitRequested => quitRequested;

    public void OpenUrl(Uri address)
    {
        // Checked again here: this is the last step before another program receives the address.
        if (!PlatformServices.IsWebAddress(address.OriginalString, out var checkedAddress))
        {
            log.Warning($"Refused to open '{address.OriginalString}': only http and https addresses are opened.");
            return;
        }
        if (ExecutableSearch.Find(Opener, pathVariable) is not { } opener)
        {
            log.Warning($"Could not open '{checkedAddress.AbsoluteUri}': {Opener} was not found in the folders of PATH.");
            return;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(checkedAddress.AbsoluteUri);
        try
        {
            start(info);
            log.Info($"Opened '{checkedAddress.AbsoluteUri}' in the browser.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{checkedAddress.AbsoluteUri}': {Opener} did not start ({e.Message}).");
        }
    }

    public void Quit() => quitRequested = true;

    private static void StartAndForget(ProcessStartInfo info) => Process.Start(info)?.Dispose();
}
