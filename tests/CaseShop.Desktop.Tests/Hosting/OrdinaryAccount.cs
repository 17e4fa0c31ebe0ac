using System.Diagnostics;

namespace CaseShop.Desktop.Tests.Hosting;

/// The account the tests of what the game may not touch run it as: their own, or "nobody" where the tests run as the
/// system's administrator, who may read and write anything. "nobody" reaches only what every account may.
internal static class OrdinaryAccount
{
    public const string Name = "nobody";

    public static bool Switched => Environment.UserName == "root";

    /// Why "nobody" could not run the game here (the game's copy and its data lie in the temporary folder), or null.
    public static string? CannotRunTheGame
    {
        get
        {
            if (!Switched) return null;
            var places = new (string What, string Path)[] { ("the temporary folder", Path.GetTempPath()), ("the dotnet host", DotnetHost) };
            foreach (var (what, path) in places)
                if (!OpenToEveryone(path))
                    return $"The account '{Name}' that the game runs as here cannot enter {what} '{path}'.";
            return null;
        }
    }

    /// <paramref name="info"/> run as "nobody", with the same program, arguments and environment.
    public static ProcessStartInfo Running(ProcessStartInfo info)
    {
        var switched = ChildProcess.Command("setpriv", ["--reuid", Name, "--regid", "nogroup", "--clear-groups", info.FileName, .. info.ArgumentList]);
        foreach (var (name, value) in info.Environment) switched.Environment[name] = value;
        return switched;
    }

    private static string DotnetHost
    {
        get
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            if (Path.IsPathRooted(host)) return host;
            var found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, host)).FirstOrDefault(File.Exists);
            return found ?? host;
        }
    }

    /// Every folder down to <paramref name="path"/>, through links, may be entered by every account.
    private static bool OpenToEveryone(string path)
    {
        var full = Path.GetFullPath(path);
        var target = File.Exists(full) ? new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName : null;
        return new[] { full, target }.OfType<string>().All(p =>
        {
            for (var folder = Directory.Exists(p) ? new DirectoryInfo(p) : new FileInfo(p).Directory; folder is not null; folder = folder.Parent)
                if (!folder.UnixFileMode.HasFlag(UnixFileMode.OtherExecute)) return false;
            return true;
        });
    }
}
