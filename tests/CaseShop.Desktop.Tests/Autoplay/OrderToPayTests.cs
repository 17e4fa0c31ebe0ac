using CaseShop.Desktop.Autoplay;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Autoplay;

/// A whole order played through the pointer alone, headless: from the privacy terms and the customer at the counter,
/// through the mode picker and the decoration, to the pay and the shop front again.
public class OrderToPayTests
{
    private const int Seed = 5;

    /// Each mode with the number of steps it ticks on the top bar: the paint steps, or the one step of the others.
    public static readonly TheoryData<int, int> Modes = new() { { 0, 3 }, { 1, 2 }, { 2, 1 }, { 3, 1 }, { 4, 1 } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void An_order_in_each_mode_is_paid_for_and_its_case_kept(int mode, int paintSteps)
    {
        using var folder = new TemporaryFolder();
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        prefs.SetInt(SavedKeys.Mode(mode), 1);
        var host = GameFixture.Start(SceneNames.Splash, prefs, Seed);
        var bot = new AutoplayBot(host.World, null, new[] { mode });
        int payShown = 0, balanceShown = 0, ticked = -1;

        // Bounded by game time, not the clock; the art comes back inline, so every run plays the same.
        for (int frame = 0; frame < 60 * 240 && bot.OrdersFinished == 0; frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            if (payShown == 0 && host.World.FindObjectOfType<PaintScene>() is { _earnedCoins: > 0 } scene)
            {
                payShown = int.Parse(scene.earnedCoinsTxt.Value);
                balanceShown = int.Parse(scene.totalCoinsTxt.Value);
                ticked = scene.toolsCounter;
            }
        }
        host.StepUntil(host.Time + 1.5);

        Assert.Equal(1, bot.OrdersFinished);
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
        Assert.Equal(paintSteps, ticked);
        Assert.InRange(payShown, 25, 99);
        Assert.Equal(balanceShown + payShown, prefs.GetInt(SavedKeys.TotalCoins));
        Assert.Single(CaseGallery.Of(host.World).Newest(6));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void The_third_order_is_paid_twice_through_a_video_watched_to_the_end()
    {
        using var folder = new TemporaryFolder();
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        var host = GameFixture.Start(SceneNames.Splash, prefs, Seed);
        var bot = new AutoplayBot(host.World, null, new[] { 2 });
        prefs.SetInt(SavedKeys.Mode(2), 1);
        var pays = new List<(int Pay, int Before)>();
        PaintScene? seen = null;

        for (int frame = 0; frame < 3 * 60 * 240 && bot.OrdersFinished < 3; frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            if (host.World.FindObjectOfType<PaintScene>() is { _earnedCoins: > 0 } scene && scene != seen)
            {
                seen = scene;
                pays.Add((scene._earnedCoins, int.Parse(scene.totalCoinsTxt.Value)));
            }
        }
        host.StepUntil(host.Time + 1.5);

        Assert.Equal(3, pays.Count);
        Assert.Equal(pays[2].Before + 2 * pays[2].Pay, prefs.GetInt(SavedKeys.TotalCoins));
        Assert.True(host.Log.Contains("Autoplay: watches a video for the double pay."));
    }
}
