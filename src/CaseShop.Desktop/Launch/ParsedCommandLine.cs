using System.CommandLine;
using System.Reflection;

namespace CaseShop.Desktop.Launch;

/// The outcome of reading the command line: options to start with, a question (--help, --version) to answer
/// without starting, or one line saying what is wrong.
public sealed class ParsedCommandLine
{
    private readonly ParseResult result;
    private readonly bool versionAsked;

    internal ParsedCommandLine(ParseResult result, LaunchOptions? options, string? error, bool versionAsked = false)
    {
        this.result = result;
        Options = options;
        Error = error;
        this.versionAsked = versionAsked;
    }

    /// The game's version, with the commit it was built from when the build knew it.
    public static string Version =>
        typeof(ParsedCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public LaunchOptions? Options { get; }
    public string? Error { get; }
    public bool IsQuestion => Options is null && Error is null;

    public void WriteAnswer(TextWriter output)
    {
        if (versionAsked) output.WriteLine($"CaseShop {Version}");
        else result.Invoke(new InvocationConfiguration { Output = output });
    }
}
