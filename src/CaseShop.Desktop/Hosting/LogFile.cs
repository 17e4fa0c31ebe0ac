using CaseShop.Engine;

namespace CaseShop.Desktop.Hosting;

/// The game's log lines in caseshop.log in the data folder, one per line with the time, written as they happen so a
/// crash loses none. A log grown past a megabyte is kept once as caseshop.log.old and a new one begun.
internal sealed class LogFile : IDisposable
{
    public const string FileName = "caseshop.log";
    private const long MaxBytes = 1 << 20;

    private readonly StreamWriter writer;
    private readonly TextWriter echo;

    /// <param name="echo">Where the first line of each warning and error is also shown, such as the terminal.</param>
    public LogFile(string folder, TextWriter echo)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(Path) && new FileInfo(Path).Length > MaxBytes) File.Move(Path, Path + ".old", overwrite: true);
        writer = new StreamWriter(Path, append: true) { AutoFlush = true };
        this.echo = echo;
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {entry}");
        if (entry.Level == LogLevel.Info) return;
        var text = entry.ToString();
        int lineEnd = text.IndexOf('\n');
        echo.WriteLine(lineEnd < 0 ? text : text[..lineEnd].TrimEnd());
    }

    public void Dispose() => writer.Dispose();
}
