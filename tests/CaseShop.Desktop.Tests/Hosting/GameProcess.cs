using System.Diagnostics;

namespace CaseShop.Desktop.Tests.Hosting;

/// Runs the built game program as its own process, as a player's shell would.
internal static class GameProcess
{
    public const string Program = "CaseShop.dll";
    private static readonly Dictionary<string, string?> unchanged = new();

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => Run(unchanged, args);

    /// <param name="environment">Variables to set for the game; a null value removes the variable.</param>
    public static (int ExitCode, string Output, string Error) Run(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        ChildProcess.Run(Prepare(environment, args));

    /// Starts the game and leaves it running; its output is redirected.
    public static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args) => Process.Start(Prepare(environment, args))!;

    /// The only line the game wrote on the terminal, apart from the note that it runs without sound.
    public static string OnlyLine(string stderr) =>
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => !line.Contains("without sound"));

    private static ProcessStartInfo Prepare(IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        HeldDisplay.Hold();
        var info = ChildProcess.Dotnet(Program, args);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        return info;
    }
}
