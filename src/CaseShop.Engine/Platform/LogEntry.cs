namespace CaseShop.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level.ToString().ToUpperInvariant()} {Message}";
}
