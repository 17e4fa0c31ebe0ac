using CaseShop.Desktop.Autoplay;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Autoplay;

/// The bot sprinkles glitter in the acrylic scene as a player would, and says so loudly when no grain lands.
public class GlitterCheckTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Each_shake_of_a_bottle_must_leave_grains_on_the_case(bool bottleCannotSprinkle, int failedChecks)
    {
        var host = GameFixture.Built(SceneNames.Modes[1], 1, 7, seed: 3);
        var bot = new AutoplayBot(host.World, null, new[] { 1 });
        if (bottleCannotSprinkle)
            // The bottle's area moved off the screen: a press where it waits starts no sprinkling.
            host.Find("Canvas/Case/NozzleMarkers/min_y").Transform.Position = new System.Numerics.Vector3(0, 100, 0);

        AcrylicScene? scene = null;
        for (int frame = 0; frame < 60 * 120 && scene?.allAddOns.ActiveSelf != true; frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            scene ??= host.World.FindObjectOfType<AcrylicScene>();
        }

        Assert.True(scene?.allAddOns.ActiveSelf, "the bot did not reach the add-on bar");
        var grains = scene!.glitterTool.GetComponent<GlitterDrag>()!.glitterLayer.Transform.ChildCount;
        Assert.Equal(failedChecks, bot.FailedChecks);
        Assert.Equal(failedChecks, host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Autoplay check failed: no glitter landed", StringComparison.Ordinal)));
        Assert.Equal(bottleCannotSprinkle, grains == 0);
    }
}
