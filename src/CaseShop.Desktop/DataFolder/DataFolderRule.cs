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
        DesktopSystem.MacOS => Home(machine) is { } home ? Join(machine.System, home, "Library", "Application Support", FolderName) : null,
        _ => LinuxFolder(machine),
    };

    public static string WhyNone(DesktopSystem system) => system == DesktopSystem.Windows
        ? "no local application-data folder is known (the system names none and LOCALAPPDATA is not an absolute folder); give one with --data-dir."
        : "no home folder is known (HOME is not an absolute folder and the system names none); give one with --data-dir.";

    private static string? WindowsFolder(SystemFolders machine)
    {
        var known = machine.LocalApplicationData();
        if (!IsAbsolute(DesktopSystem.Windows, known)) known = machine.Environment("LOCALAPPDATA");
        return IsAbsolute(DesktopSystem.Windows, known) ? Join(DesktopSystem.Windows, known!, FolderName) : null;
    }

    private static string? LinuxFolder(SystemFolders machine)
    {
        var xdg = machine.Environment("XDG_DATA_HOME");
        if (IsAbsolute(machine.System, xdg)) return Join(machine.System, xdg!, LinuxFolderName);
        return Home(machine) is { } home ? Join(machine.System, home, ".local", "share", LinuxFolderName) : null;
    }

    private static string? Home(SystemFolders machine)
    {
        var home = machine.Environment("HOME");
        if (!IsAbsolute(machine.System, home)) home = machine.AccountHome();
        return IsAbsolute(machine.System, home) ? home : null;
    }

    private static bool IsAbsolute(DesktopSystem system, string? folder)
    {
        if (string.IsNullOrEmpty(folder) || folder.IndexOf('\0') >= 0) return false;
        if (system != DesktopSystem.Windows) return folder[0] == '/';
        // A drive's root (C:\ or C:/) or a share (\\server\share); "C:folder" is relative to that drive's working folder.
        return (folder.Length >= 3 && char.IsAsciiLetter(folder[0]) && folder[1] == ':' && folder[2] is '\\' or '/')
            || folder.StartsWith(@"\\", StringComparison.Ordinal);
    }

    private static string Join(DesktopSystem system, string folder, params string[] names)
    {
        char separator = system == DesktopSystem.Windows ? '\\' : '/';
        var trimmed = folder.TrimEnd('/', separator);
        return string.Join(separator, [trimmed.Length == 0 ? "" : trimmed, .. names]);
    }
}
