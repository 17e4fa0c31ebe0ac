/*
 * Runs two games on one thread and checks that scripts found in the first world change only that
 * world's choice and sounds.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class OwnWorldTests
{
    [Fact]
    public void A_script_cues_and_chooses_in_its_own_game_while_another_game_is_the_one_running_on_the_thread()
    {
        var first = GameFixture.Start(SceneNames.ModeSelection);
        first.StepFrames(1);
        var second = GameFixture.Start(SceneNames.ModeSelection);
        second.StepFrames(1);
        // Start-up sounds are cleared from both lists, so whatever appears later comes from the
        // two calls below.
        first.Audio.Played.Clear();
        second.Audio.Played.Clear();

        first.World.FindObjectOfType<ModeSelection>()!.OnSelectMode(4);
        first.World.FindObjectOfType<UiManager>()!.Click_Home_Btn();

        Assert.Equal((4, 0), (GameManager.In(first.World).selectedMode, GameManager.In(second.World).selectedMode));
        Assert.NotEmpty(first.Audio.Played);
        Assert.Empty(second.Audio.Played);
    }
}
