using System.CommandLine;

namespace CaseShop.Desktop.Launch;

/// The outcome of reading the command line: options to start with, a request for help, or one line saying what is wrong.
public sealed class ParsedCommandLine
{
    private readonly ParseResult result;

    internal ParsedCommandLine(ParseResult result, LaunchOptions? options, string? error)
    {
        this.result = result;
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }
    public string? Error { get; }
    public bool HelpRequested => Options is null && Error is null;

    public void WriteHelp(TextWriter output) => result.Invoke(new InvocationConfiguration { Output = output });
}
