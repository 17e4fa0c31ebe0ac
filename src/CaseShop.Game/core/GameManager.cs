using CaseShop.Engine;

namespace CaseShop.Game;

/// The game state that outlives scenes: the chosen mode and phone, and the gateway to the coin balance.
/// One instance per running game; a new world (a new run of the game, or a new test host) starts a fresh one.
public sealed class GameManager
{
    private static GameManager? instance;
    private readonly World world;

    public int selectedMode;
    public int selectedPhone;

    private GameManager(World world) => this.world = world;

    public static GameManager Instance
    {
        get
        {
            var current = World.Current ?? throw new InvalidOperationException("The game state is asked for before the game has started.");
            if (instance is null || instance.world != current) instance = new GameManager(current);
            return instance;
        }
    }

    public int GetCoinsValue() => world.Prefs.GetInt(SavedKeys.TotalCoins);

    public void AddCoins(int n) => world.Prefs.SetInt(SavedKeys.TotalCoins, GetCoinsValue() + n);

    public int GetDaysValue() => world.Prefs.GetInt(SavedKeys.Days);

    public void AddDays(int n) => world.Prefs.SetInt(SavedKeys.Days, GetDaysValue() + n);
}
