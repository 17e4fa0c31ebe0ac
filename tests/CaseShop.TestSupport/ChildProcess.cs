using System.Diagnostics;

namespace CaseShop.TestSupport;

/// Starts the programs a test runs as processes of their own (a .NET program built beside the tests, or a system
/// command), their output and error redirected; a run that outlasts <see cref="Hang"/> is killed and fails the test.
public static class ChildProcess
{
    public static readonly TimeSpan Hang = TimeSpan.FromMinutes(2);

    /// The .NET program <paramref name="assembly"/> (such as "CaseShop.dll"), found beside the tests unless a path.
    public static ProcessStartInfo Dotnet(string assembly, IEnumerable<string> args)
    {
        var info = Command(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", []);
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    public static ProcessStartInfo Command(string name, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// Runs to the end and hands back its exit code and all it wrote.
    public static (int ExitCode, string Output, string Error) Run(ProcessStartInfo info)
    {
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Hang))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{info.FileName} {string.Join(' ', info.ArgumentList)}' did not end within {Hang.TotalMinutes:0} minutes.");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
