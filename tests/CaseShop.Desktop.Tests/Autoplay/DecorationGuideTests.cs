using CaseShop.Desktop.Autoplay;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Autoplay;

/// A decoration of each mode played through the pointer alone, as the bot plays it, read frame by frame for what the
/// scene says to do.
public class DecorationGuideTests
{
    /// Each mode with the least number of different lines its decoration says: its own steps' lines, then the
    /// stickers, the pens, the pen in hand and the key chains.
    public static readonly TheoryData<int, int> Modes = new() { { 0, 8 }, { 1, 9 }, { 2, 8 }, { 3, 7 }, { 4, 7 } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void From_the_first_step_to_the_win_dialog_a_line_always_says_what_to_do(int mode, int leastLines)
    {
        var host = GameFixture.Built(SceneNames.Modes[mode], mode, 6, seed: 3);
        var bot = new AutoplayBot(host.World, null, new[] { mode });
        var said = new List<string>();
        bool won = false;

        for (int frame = 0; frame < 60 * 240 && !won; frame++)
        {
            host.World.RunFrame(HeadlessHost.FrameSeconds, bot.NextFrame());
            var scene = host.World.FindObjectOfType<PaintScene>();
            var caption = host.World.FindObjectOfType<StepCaption>();
            won = scene is not null && scene.ui_manager.winDialogue.ActiveSelf;
            if (won || caption is null || (said.Count == 0 && caption.Shown is null)) continue;

            var shown = caption.Shown;
            Assert.True(shown is { caption.ActiveInHierarchy: true, line.Value.Length: > 0 },
                $"Nothing is said at {host.Time:0.00} s in {SceneNames.Modes[mode]}, after \"{said.LastOrDefault()}\"");
            if (said.LastOrDefault() != shown!.line.Value) said.Add(shown.line.Value);
        }

        Assert.True(won, $"The decoration of {SceneNames.Modes[mode]} never reached the win dialog; it said: {string.Join(" / ", said)}");
        Assert.True(said.Distinct().Count() >= leastLines, $"{SceneNames.Modes[mode]} said only: {string.Join(" / ", said)}");
    }
}
