/*
 * Runs the game as its own process on an empty data folder, with the bot playing for 600 frames,
 * and then judges the run by its log file. The log has to show that the main menu loaded and has
 * to hold a summary line with a count of things let go.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CaseShop.Desktop.Hosting;
using CaseShop.Desktop.Tests.Hosting;

namespace CaseShop.Desktop.Tests.Rendering;

public class SceneArtReleaseTests
{
    private static readonly Regex summary = new(@"(\d+) let go with their pictures");

    [WindowFact]
    public void Leaving_a_scene_lets_go_of_its_pictures_on_the_card()
    {
        using var data = new TemporaryFolder();

        // The bot accepts the privacy terms on the splash, which then gives way to the shop front.
        var (code, _, stderr) = GameProcess.Run("--data-dir", data.Path, "--autoplay", "--seed", "5", "--frames", "600");

        Assert.True(code == ExitCodes.Success, stderr);
        var log = File.ReadAllText(data.File(LogFile.FileName));
        Assert.Contains("Scene 'MainMenu' loaded.", log);
        var counts = summary.Match(log);
        Assert.True(counts.Success, log);
        // A line saying "0 let go" would match the pattern too, so the number itself has to be
        // checked.
        Assert.True(int.Parse(counts.Groups[1].Value, CultureInfo.InvariantCulture) > 0, counts.Value);
    }
}
