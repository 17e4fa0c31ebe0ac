using System.Diagnostics;

namespace CaseShop.Engine.Tests;

/// A game killed outright (SIGKILL) at random moments while it saves every frame: the save on disk is whole each
/// time, and holds at least every frame the game had finished.
public sealed class KillSafetyTests : IDisposable
{
    private const int Folders = 5, KillsPerFolder = 12, Keys = 3000;
    private readonly string root = Directory.CreateTempSubdirectory("caseshop-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_save_killed_at_random_moments_is_whole_and_loses_no_finished_frame()
    {
        var random = new Random(2026);
        var delays = Enumerable.Range(0, Folders).Select(_ => Enumerable.Range(0, KillsPerFolder).Select(_ => random.Next(0, 120)).ToArray()).ToArray();

        Parallel.For(0, Folders, f =>
        {
            var folder = Path.Combine(root, f.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var delay in delays[f]) KillOnce(folder, delay);
        });
    }

    private static void KillOnce(string folder, int delayMilliseconds)
    {
        var finished = new List<int>();
        var firstFrame = new ManualResetEventSlim();
        using (var writer = StartWriter(folder))
        {
            writer.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null) return;
                lock (finished) finished.Add(int.Parse(line.Data, System.Globalization.CultureInfo.InvariantCulture));
                firstFrame.Set();
            };
            writer.BeginOutputReadLine();
            Assert.True(firstFrame.Wait(TimeSpan.FromMinutes(1)) || writer.HasExited, "the writer never finished a frame");
            if (writer.HasExited) Assert.Fail($"the writer stopped by itself: {writer.StandardError.ReadToEnd()}");
            Thread.Sleep(delayMilliseconds);
            writer.Kill();
            writer.WaitForExit();
        }

        var log = new GameLog();
        var saved = SavedPrefs.Open(folder, log);
        Assert.Equal(0, log.Count(LogLevel.Warning));
        int generation = saved.GetInt("key0");
        for (int k = 1; k < Keys; k++)
            Assert.Equal(generation, saved.GetInt("key" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        lock (finished) Assert.True(generation >= finished[^1], $"frame {finished[^1]} had finished but the save holds {generation}");
    }

    private static Process StartWriter(string folder)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "CaseShop.SaveWriter.dll"), folder, Keys.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
