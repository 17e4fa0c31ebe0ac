using System.Diagnostics;

namespace CaseShop.Desktop.Tests.Hosting;

/// Runs the built game program as its own process, as a player's shell would.
internal static class GameProcess
{
    public static (int ExitCode, string Output, string Error) Run(params string[] args) => Run(withoutDisplay: false, args);

    public static (int ExitCode, string Output, string Error) Run(bool withoutDisplay, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withoutDisplay) info.Environment.Remove("DISPLAY");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CaseShop.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
