/*
 * Checks the coin and day totals that `GameManager` keeps in the saved keys, and the chosen mode
 * and phone that it keeps only for the current run. `GameFixture.Start` begins a run, and passing
 * it the same `SavedPrefs` again imitates a restart.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class GameManagerTests
{
    [Fact]
    public void Coins_start_at_zero_and_add_without_a_floor()
    {
        var host = GameFixture.Start("Splash");
        var game = GameManager.Instance;

        Assert.Equal(0, game.GetCoinsValue());
        // Nothing clamps the total: 0 - 5 is saved as -5, and adding 30 then gives 25.
        game.AddCoins(-5);
        Assert.Equal(-5, host.Prefs.GetInt("totalCoinsValue"));
        game.AddCoins(30);
        Assert.Equal(25, game.GetCoinsValue());
    }

    [Fact]
    public void Days_add_under_their_own_key_and_leave_the_coins_alone()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("daysValue", 3);
        prefs.SetInt("totalCoinsValue", 40);
        GameFixture.Start("Splash", prefs);

        GameManager.Instance.AddDays(2);

        Assert.Equal(5, prefs.GetInt("daysValue"));
        Assert.Equal(5, GameManager.Instance.GetDaysValue());
        Assert.Equal(40, prefs.GetInt("totalCoinsValue"));
    }

    [Fact]
    public void The_choices_survive_scene_loads_but_a_new_run_starts_from_zero_with_the_saved_keys()
    {
        var prefs = SavedPrefs.InMemory();
        var host = GameFixture.Start("Splash", prefs);
        var game = GameManager.Instance;
        game.selectedMode = 3;
        game.selectedPhone = 7;
        game.AddCoins(12);

        host.World.Scenes.Load("MainMenu");
        host.StepFrames(1);
        Assert.Same(game, GameManager.Instance);
        Assert.Equal((3, 7), (GameManager.Instance.selectedMode, GameManager.Instance.selectedPhone));

        // The second start replaces the instance, so the choices 3 and 7 fall back to 0 while the
        // 12 coins are read back from `prefs`.
        GameFixture.Start("Splash", prefs);
        Assert.NotSame(game, GameManager.Instance);
        Assert.Equal((0, 0), (GameManager.Instance.selectedMode, GameManager.Instance.selectedPhone));
        Assert.Equal(12, GameManager.Instance.GetCoinsValue());
    }
}
