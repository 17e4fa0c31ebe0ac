namespace CaseShop.Engine;

/// <summary>One line of the log: its level and its text, written as "LEVEL text".</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level.ToString().ToUpperInvariant()} {Message}";
}
