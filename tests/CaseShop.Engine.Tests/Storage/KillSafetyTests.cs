using System.Diagnostics;

namespace CaseShop.Engine.Tests;

/// A game killed outright (SIGKILL) at random moments while it saves every frame: the save on disk is whole each
/// time, holds at least every save the game had finished, and never more than it had set. Small stores write in
/// the frame, large ones off it.
public sealed class KillSafetyTests : IDisposable
{
    private const int KillsPerFolder = 12;
    private static readonly int[] keysPerFolder = [3000, 3000, 3000, 3000, 3000, SavedPrefs.KeysWrittenOffFrame, SavedPrefs.KeysWrittenOffFrame * 2];
    private readonly string root = Directory.CreateTempSubdirectory("caseshop-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_save_killed_at_random_moments_is_whole_and_loses_no_finished_frame()
    {
        var random = new Random(2026);
        var delays = keysPerFolder.Select(_ => Enumerable.Range(0, KillsPerFolder).Select(_ => random.Next(0, 120)).ToArray()).ToArray();

        Parallel.For(0, keysPerFolder.Length, f =>
        {
            var folder = Path.Combine(root, f.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var delay in delays[f]) KillOnce(folder, keysPerFolder[f], delay);
        });
    }

    private static void KillOnce(string folder, int keys, int delayMilliseconds)
    {
        int saved = 0, set = 0;
        var gate = new object();
        var firstFrame = new ManualResetEventSlim();
        using (var writer = StartWriter(folder, keys))
        {
            writer.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.Split(' ') is not [var kind, var number]) return;
                int generation = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
                lock (gate)
                {
                    set = generation;
                    if (kind == "saved") saved = generation;
                }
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
        var store = SavedPrefs.Open(folder, log);
        Assert.Equal(0, log.Count(LogLevel.Warning));
        int generation = store.GetInt("key0");
        for (int k = 1; k < keys; k++)
            Assert.Equal(generation, store.GetInt("key" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        lock (gate)
        {
            Assert.True(generation >= saved, $"generation {saved} had been saved but the save holds {generation}");
            // The writer may have set one more generation, and saved it, after its last line.
            Assert.True(generation <= set + 1, $"the save holds generation {generation}, but only {set} had been set");
        }
    }

    private static Process StartWriter(string folder, int keys)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "CaseShop.SaveWriter.dll"), folder, keys.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }
}
