using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.DataFolder;

/// Where the game keeps its save, settings, art cache and log unless --data-dir says otherwise, as each system's
/// players expect: on Windows CaseShop in the local application-data known folder (%LOCALAPPDATA%), on macOS
/// ~/Library/Application Support/CaseShop, on Linux $XDG_DATA_HOME/caseshop, else ~/.local/share/caseshop. Only
/// absolute folders count (a relative one would put the save wherever the game was started from): a relative
/// XDG_DATA_HOME is ignored, as the XDG rules say, and without an absolute HOME the home is the account database's.
/// Written in the system's own path syntax whatever system the rule runs on.
public static class DataFolderRule
{
    public const string LinuxFolderName = "caseshop", FolderName = "CaseShop";

    /// Null when no folder is known; <see cref="WhyNone"/> says so.
    public static string? Resolve(SystemFolders machine) => machine.System switch
    {
        DesktopSystem.Windows => WindowsFolder(machine),
        DesktopSystem.MacOS => SystemPaths.Home(machine) is { } home ? SystemPaths.Join(machine.System, home, "Library", "Application Support", FolderName) : null,
        _ => LinuxFolder(machine),
    };

    public static string WhyNone(DesktopSystem system) => system == DesktopSystem.Windows
        ? "no local application-data folder is known (the system names none and LOCALAPPDATA is not an absolute folder); give one with --data-dir."
        : "no home folder is known (HOME is not an absolute folder and the system names none); give one with --data-dir.";

    private static string? WindowsFolder(SystemFolders machine)
    {
        var known = machine.LocalApplicationData();
        if (!SystemPaths.IsAbsolute(DesktopSystem.Windows, known)) known = machine.Environment("LOCALAPPDATA");
        return SystemPaths.IsAbsolute(DesktopSystem.Windows, known) ? SystemPaths.Join(DesktopSystem.Windows, known!, FolderName) : null;
    }

    private static string? LinuxFolder(SystemFolders machine)
    {
        var xdg = machine.Environment("XDG_DATA_HOME");
        if (SystemPaths.IsAbsolute(machine.System, xdg)) return SystemPaths.Join(machine.System, xdg!, LinuxFolderName);
        return SystemPaths.Home(machine) is { } home ? SystemPaths.Join(machine.System, home, ".local", "share", LinuxFolderName) : null;
    }
}
