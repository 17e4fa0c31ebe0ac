using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.DataFolder;

/// The path syntax of each system, whatever system the game runs on, and the player's home, for the rules of where the
/// player's files go. Only absolute folders count: a relative one would put files wherever the game was started from.
internal static class SystemPaths
{
    /// The home folder: HOME when it is absolute, else the account database's; null when neither is.
    public static string? Home(SystemFolders machine)
    {
        var home = machine.Environment("HOME");
        if (!IsAbsolute(machine.System, home)) home = machine.AccountHome();
        return IsAbsolute(machine.System, home) ? home : null;
    }

    public static bool IsAbsolute(DesktopSystem system, string? folder)
    {
        if (string.IsNullOrEmpty(folder) || folder.IndexOf('\0') >= 0) return false;
        if (system != DesktopSystem.Windows) return folder[0] == '/';
        // A drive's root (C:\ or C:/) or a share (\\server\share); "C:folder" is relative to that drive's working folder.
        return (folder.Length >= 3 && char.IsAsciiLetter(folder[0]) && folder[1] == ':' && folder[2] is '\\' or '/')
            || folder.StartsWith(@"\\", StringComparison.Ordinal);
    }

    public static string Join(DesktopSystem system, string folder, params string[] names)
    {
        char separator = system == DesktopSystem.Windows ? '\\' : '/';
        var trimmed = folder.TrimEnd('/', separator);
        return string.Join(separator, [trimmed.Length == 0 ? "" : trimmed, .. names]);
    }
}
