using System.Text;
using CaseShop.Engine;

namespace CaseShop.Desktop.Hosting;

/// The game's log lines in caseshop.log in the data folder, one per line with the time, written as they happen so a
/// crash loses none. A log grown past a megabyte is kept once as caseshop.log.old and a new one begun. A log that
/// cannot be written (a full disk) never stops the game: the terminal is told once and the lines are dropped.
internal sealed class LogFile : IDisposable
{
    public const string FileName = "caseshop.log";
    private const long MaxBytes = 1 << 20;

    private readonly FileStream file;
    private readonly TextWriter echo;
    private bool failed;

    /// <param name="echo">Where the first line of each warning and error is also shown, such as the terminal.</param>
    public LogFile(string folder, TextWriter echo)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        // Opening a named pipe to write waits for a reader: the start would hang.
        if (FileSystemCalls.KindOf(Path) is not (FileKind.Missing or FileKind.Regular) and var kind)
            throw new IOException($"the log '{Path}' is {FileSystemCalls.Describe(kind)}, not a file");
        if (File.Exists(Path) && new FileInfo(Path).Length > MaxBytes) File.Move(Path, Path + ".old", overwrite: true);
        // Unbuffered: a line that cannot be written is lost alone and never written twice.
        file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        this.echo = echo;
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        if (!Keep(entry.ToString()) && !failed)
        {
            failed = true;
            echo.WriteLine(LogText.OneLine($"caseshop: the log '{Path}' cannot be written; its lines are lost."));
        }
        if (entry.Level == LogLevel.Info) return;
        var text = entry.ToString();
        int lineEnd = text.IndexOf('\n');
        echo.WriteLine(LogText.OneLine(lineEnd < 0 ? text : text[..lineEnd].TrimEnd()));
    }

    /// Writes a line to the log only, not to the terminal; false when the log cannot be written.
    public bool Keep(string text)
    {
        try
        {
            file.Write(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {text}\n"));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => file.Dispose();
}
