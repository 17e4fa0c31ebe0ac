using CaseShop.Desktop.Autoplay;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Autoplay;

/// What a long run of the bot goes through besides the orders themselves, headless and through the pointer alone.
public class LongRunTests
{
    private const int Seed = 5;

    [Fact]
    public void The_bot_claims_the_daily_reward_uses_every_add_on_tab_and_exports_its_case_from_the_gallery()
    {
        using var folder = new TemporaryFolder();
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        prefs.SetInt(SavedKeys.Mode(2), 1);
        var host = GameFixture.Start(SceneNames.Splash, prefs, Seed, platform: new HeadlessPlatform { PicturesFolder = folder.Path });
        var bot = new AutoplayBot(host.World, null, new[] { 2 });
        int mostDecorations = 0;
        bool inGallery = false, backFromGallery = false;

        // Bounded by game time, not the clock; the art comes back inline, so every run plays the same.
        for (int frame = 0; frame < 60 * 360 && !backFromGallery; frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            mostDecorations = Math.Max(mostDecorations, SceneQuery.AllShown<HandTextureController>(host.World).Count);
            inGallery |= host.Scene.Name == SceneNames.Gallery;
            backFromGallery = inGallery && host.Scene.Name == SceneNames.HomeMainMenu;
        }

        Assert.True(backFromGallery, "the bot never came back from the gallery");
        Assert.Equal(1, prefs.GetInt(DailyRewardCalendar.LastRewardKey));
        Assert.True(prefs.GetInt(SavedKeys.MyRewardKey) > 0);
        foreach (var tab in new[] { "Stickers", "Gems", "Pens" })
            Assert.True(host.Log.Contains($"Autoplay: uses the add-on tab '{tab}'."), tab);
        // Two stickers, a gem and the key chain lay on the case.
        Assert.True(mostDecorations >= 4, $"at most {mostDecorations} decorations lay on the case");
        var exported = Assert.Single(Directory.GetFiles(folder.Path, "CaseShop case *.png"));
        Assert.Equal(File.ReadAllBytes(CaseGallery.Of(host.World).Newest(1)[0]), File.ReadAllBytes(exported));
        Assert.Equal(0, bot.FailedChecks);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }
}
