using System.Text.RegularExpressions;
using CaseShop.Desktop.Hosting;
using CaseShop.Desktop.Tests.Hosting;

namespace CaseShop.Desktop.Tests.Rendering;

public class ScreenPictureTests
{
    private static readonly Regex summary = new(@"(\d+) frames drawn whole, (\d+) in part, (\d+) unchanged and not drawn, (\d+) at half rate");

    /// A scene's loading bar moves until its pictures are made, which on a busy machine can outlast a short run: a run
    /// that has not yet shown every kind of frame asked for is made again four times as long, up to a bound.
    private static readonly int[] FrameBudgets = [150, 600, 2400];

    [WindowFact]
    public void Frames_drawn_in_part_or_not_at_all_show_what_a_whole_redraw_would()
    {
        // The spray scene's hint hand slides over a still case; the picker's cards only breathe; the shop front's
        // customer walks in over a still shop.
        foreach (var (scene, part, unchanged, halfRate) in new[] { ("Spray", true, true, true), ("ModeSelection", false, false, true), ("MainMenu", true, false, false) })
        {
            Match counts = Match.Empty;
            int Count(int group) => int.Parse(counts.Groups[group].Value);
            bool ShownAll() => Count(1) > 0 && (!part || Count(2) > 0) && (!unchanged || Count(3) > 0) && (!halfRate || Count(4) > 0);
            foreach (var frames in FrameBudgets)
            {
                using var data = new TemporaryFolder();

                var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--check-frames");

                Assert.True(code == ExitCodes.Success, stderr);
                var log = File.ReadAllText(data.File(LogFile.FileName));
                Assert.Contains("matched the frame drawn whole, pixel for pixel", log);
                counts = summary.Match(log);
                Assert.True(counts.Success, log);
                if (ShownAll()) break;
            }
            Assert.True(Count(1) > 0, scene);
            Assert.True(!part || Count(2) > 0, $"{scene} draws some frames in part: {counts.Value}");
            Assert.True(!unchanged || Count(3) > 0, $"{scene} leaves some frames undrawn: {counts.Value}");
            Assert.True(!halfRate || Count(4) > 0, $"{scene} shows some frames at half rate: {counts.Value}");
        }
    }
}
