using System.Collections.Concurrent;
using System.Diagnostics;

namespace CaseShop.Desktop.Tests.Hosting;

/// A virtual X server of a test's own, with no client but the ones the test starts, that reports every connection.
/// Like CI's, it resets each time its last client leaves.
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;
    private readonly ConcurrentQueue<string> audit = new();

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
        server.ErrorDataReceived += (_, line) => { if (line.Data is { } text) audit.Enqueue(text); };
        server.BeginErrorReadLine();
    }

    /// The value for DISPLAY, such as ":3".
    public string Name { get; }

    /// <param name="serverOptions">More options for the server, such as one that leaves out an extension.</param>
    public static PrivateDisplay Start(params string[] serverOptions)
    {
        // The server picks a free display number itself and writes it on its output once it takes connections.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-audit", "2", "-nolisten", "tcp", "-screen", "0", "640x1136x24" }.Concat(serverOptions)) info.ArgumentList.Add(a);
        var server = Process.Start(info)!;
        if (!int.TryParse(server.StandardOutput.ReadLine(), out int number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("The virtual X server did not start.");
        }
        return new PrivateDisplay(server, $":{number}");
    }

    /// Stops the server and counts, from its report, the times a client's leaving left it with none.
    public int TimesLeftAlone()
    {
        Stop();
        int clients = 0, alone = 0;
        foreach (var line in audit)
        {
            if (line.EndsWith(" disconnected", StringComparison.Ordinal) && --clients == 0) alone++;
            else if (line.Contains(" connected from ", StringComparison.Ordinal)) clients++;
        }
        return alone;
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
    }

    private void Stop()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
    }
}
