namespace CaseShop.Desktop.Launch;

/// Where the game keeps its save, settings, art cache and log unless told otherwise: $XDG_DATA_HOME/caseshop,
/// else ~/.local/share/caseshop. A relative XDG_DATA_HOME is ignored, as the XDG rules say.
public static class DefaultDataFolder
{
    public const string AppFolderName = "caseshop";

    public static string Resolve(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
