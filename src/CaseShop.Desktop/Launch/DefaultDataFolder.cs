namespace CaseShop.Desktop.Launch;

/// Where the game keeps its save, settings, art cache and log unless told otherwise: $XDG_DATA_HOME/caseshop, else
/// ~/.local/share/caseshop. Only absolute folders count (a relative one would put the save wherever the game was
/// started from): a relative XDG_DATA_HOME is ignored, as the XDG rules say, and without an absolute HOME the home
/// is the one the system's account database gives.
public static class DefaultDataFolder
{
    public const string AppFolderName = "caseshop";

    /// Null when no home folder is known.
    public static string? Resolve(Func<string, string?> environment, Func<string?> accountHome)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (IsAbsolute(xdg)) return Path.Combine(xdg!, AppFolderName);
        var home = environment("HOME");
        if (!IsAbsolute(home)) home = accountHome();
        return IsAbsolute(home) ? Path.Combine(home!, ".local", "share", AppFolderName) : null;
    }

    private static bool IsAbsolute(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder);
}
