using System.Diagnostics;

namespace CaseShop.Desktop.Platform;

/// The system's own program that opens a web page in the player's browser: xdg-open on Linux (from PATH's absolute
/// folders), open on macOS, the URL protocol handler through rundll32 from the Windows system folder. Always started
/// with an argument list, never through a shell, so nothing in an address can become a command.
public sealed class WebPageOpener
{
    public const string LinuxOpener = "xdg-open", MacOpener = "/usr/bin/open";
    private const string WindowsRunner = "rundll32.exe", WindowsHandler = "url.dll,FileProtocolHandler";

    private readonly string[] leadingArguments;

    private WebPageOpener(string program, params string[] leadingArguments)
    {
        Program = program;
        this.leadingArguments = leadingArguments;
    }

    public string Program { get; }

    /// Null when the system's opener cannot be found (Linux without xdg-open in PATH; Windows naming no system folder,
    /// where a bare program name would be looked for in the working folder first).
    /// <param name="windowsSystemFolder">Where Windows keeps its own programs (system32).</param>
    public static WebPageOpener? For(DesktopSystem system, string? pathVariable, string windowsSystemFolder) => system switch
    {
        DesktopSystem.Windows => Path.IsPathRooted(windowsSystemFolder) ? new WebPageOpener(Path.Join(windowsSystemFolder, WindowsRunner), WindowsHandler) : null,
        DesktopSystem.MacOS => new WebPageOpener(MacOpener),
        _ => ExecutableSearch.Find(LinuxOpener, pathVariable) is { } found ? new WebPageOpener(found) : null,
    };

    /// What the opener is called in a message to the player.
    public static string NameOn(DesktopSystem system) => system switch
    {
        DesktopSystem.Windows => WindowsRunner,
        DesktopSystem.MacOS => MacOpener,
        _ => LinuxOpener,
    };

    /// <param name="address">An address already checked to be http or https.</param>
    public ProcessStartInfo StartFor(Uri address)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        foreach (var argument in leadingArguments) info.ArgumentList.Add(argument);
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
