namespace CaseShop.Desktop.Platform;

/// Finds a program the way a careful shell does: only in the absolute folders of PATH, never in the working folder
/// (an empty or relative PATH entry would mean it), and only a regular file that may be executed.
public static class ExecutableSearch
{
    private const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static string? Find(string name, string? pathVariable)
    {
        foreach (var folder in (pathVariable ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathRooted(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (Engine.FileSystemCalls.KindOf(candidate) != Engine.FileKind.Regular) continue;
            if (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & Executable) != 0) return candidate;
        }
        return null;
    }
}
