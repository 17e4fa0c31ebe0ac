using System.Diagnostics;

namespace CaseShop.Engine.Tests;

/// A game killed outright (SIGKILL) at random moments while it saves every frame: the save on disk is whole each
/// time, holds at least every save the game had finished, and never more than it had set. Small stores write in
/// the frame, large ones off it. The moment is just after a random one of the writer's reports (keys set, frame saved),
/// counted, not timed, so a busy machine kills it as far into its run.
public sealed class KillSafetyTests : IDisposable
{
    private const int KillsPerFolder = 12;
    private static readonly int[] keysPerFolder = [3000, 3000, 3000, 3000, 3000, SavedPrefs.KeysWrittenOffFrame, SavedPrefs.KeysWrittenOffFrame * 2];
    private const int MostReportsBeforeKill = 80;
    private readonly TemporaryFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_save_killed_at_random_moments_is_whole_and_loses_no_finished_frame()
    {
        var random = new Random(2026);
        var reports = keysPerFolder.Select(_ => Enumerable.Range(0, KillsPerFolder).Select(_ => random.Next(1, MostReportsBeforeKill + 1)).ToArray()).ToArray();

        Parallel.For(0, keysPerFolder.Length, f =>
        {
            var folder = root.File(f.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var count in reports[f]) KillOnce(folder, keysPerFolder[f], count);
        });
    }

    /// Kills the writer as soon as it has made <paramref name="reportsBeforeKill"/> reports in this run.
    private static void KillOnce(string folder, int keys, int reportsBeforeKill)
    {
        int saved = 0, set = 0, reported = 0;
        var gate = new object();
        using var due = new ManualResetEventSlim();
        using (var writer = Process.Start(ChildProcess.Dotnet("CaseShop.SaveWriter.dll", [folder, keys.ToString(System.Globalization.CultureInfo.InvariantCulture)]))!)
        {
            writer.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.Split(' ') is not [var kind, var number]) return;
                int generation = int.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
                lock (gate)
                {
                    set = generation;
                    if (kind == "saved") saved = generation;
                    if (++reported == reportsBeforeKill) due.Set();
                }
            };
            writer.Exited += (_, _) => due.Set();
            writer.EnableRaisingEvents = true;
            writer.BeginOutputReadLine();
            Assert.True(due.Wait(ChildProcess.Hang), $"the writer never made {reportsBeforeKill} reports");
            if (writer.HasExited) Assert.Fail($"the writer stopped by itself: {writer.StandardError.ReadToEnd()}");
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
}
