using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.DataFolder;

/// Where a picture the player exports goes, as each system's players expect: on Linux XDG_PICTURES_DIR, else the
/// pictures folder of the desktop's user folders, else ~/Pictures; on Windows and macOS the system's Pictures folder,
/// else Pictures in the home (USERPROFILE on Windows). Only absolute folders count, as for the data folder.
public static class PicturesFolderRule
{
    public const string FolderName = "Pictures";

    /// Null when no folder is known.
    public static string? Resolve(SystemFolders machine)
    {
        var system = machine.System;
        if (system == DesktopSystem.Linux && machine.Environment("XDG_PICTURES_DIR") is var xdg && SystemPaths.IsAbsolute(system, xdg)) return xdg;
        if (machine.Pictures?.Invoke() is var known && SystemPaths.IsAbsolute(system, known)) return known;
        var home = system == DesktopSystem.Windows ? machine.Environment("USERPROFILE") : SystemPaths.Home(machine);
        return SystemPaths.IsAbsolute(system, home) ? SystemPaths.Join(system, home!, FolderName) : null;
    }
}
