using CaseShop.Desktop.Autoplay;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Autoplay;

/// The bot looks at the settings once in a long run, through the pointer, and puts back the switch it tried.
public class SettingsVisitTests
{
    [Fact]
    public void After_its_first_order_the_bot_drags_the_music_slider_tries_calmer_motion_and_closes_the_panel()
    {
        using var folder = new TemporaryFolder();
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        prefs.SetInt(SavedKeys.Mode(2), 1);
        var host = GameFixture.Start(SceneNames.Splash, prefs, seed: 5);
        var bot = new AutoplayBot(host.World, folder.Path, new[] { 2 });
        bool calmSeen = false, panelSeen = false;
        var pictures = new List<string>();

        // Bounded by game time: until the panel has been up and has closed again.
        for (int frame = 0; frame < 60 * 300 && !(panelSeen && host.TryFind("DialogCanvas/Dialogues") is { ActiveSelf: false }); frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            panelSeen |= host.TryFind("DialogCanvas/Dialogues/Settings") is { ActiveInHierarchy: true };
            calmSeen |= prefs.GetInt(SavedKeys.CalmMotion) == 1;
            if (bot.TakeScreenshotRequest() is { } picture) pictures.Add(picture);
        }

        Assert.Equal(1, bot.OrdersFinished);
        Assert.True(panelSeen);
        Assert.Equal(SettingsVisit.MusicVolumeSet, prefs.GetInt(SavedKeys.MusicVolume));
        Assert.True(calmSeen);
        Assert.Equal(0, prefs.GetInt(SavedKeys.CalmMotion));
        Assert.Contains(Path.Combine(folder.Path, "autoplay-settings.png"), pictures);
        Assert.False(host.Find("DialogCanvas/Dialogues/Settings").ActiveSelf);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        Assert.Equal(0, bot.FailedChecks);
    }
}
