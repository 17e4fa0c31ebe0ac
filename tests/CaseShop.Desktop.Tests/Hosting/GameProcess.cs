using System.Diagnostics;

namespace CaseShop.Desktop.Tests.Hosting;

/// Runs the built game program as its own process, as a player's shell would.
internal static class GameProcess
{
    private static readonly Dictionary<string, string?> unchanged = new();

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => Run(unchanged, args);

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static (int ExitCode, string Output, string Error) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var process = Start(environment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    /// Starts the game and leaves it running; its output is redirected.
    public static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        HeldDisplay.Hold();
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CaseShop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
