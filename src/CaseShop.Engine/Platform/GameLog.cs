namespace CaseShop.Engine;

/// <summary>Diagnostic lines: kept in memory (the most recent ones) for tests and tools, and handed to any listener, such as a log file.</summary>
public sealed class GameLog
{
    private const int Kept = 10_000;
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var e in entries)
            if ((level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int Count(LogLevel level)
    {
        int n = 0;
        foreach (var e in entries) if (e.Level == level) n++;
        return n;
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (entries.Count == Kept) entries.RemoveAt(0);
        entries.Add(entry);
        Written?.Invoke(entry);
    }
}
