using CaseShop.Engine;

namespace CaseShop.Game;

/// The game state that outlives scenes: the chosen mode and phone, and the gateway to the coin balance.
/// One instance per running game, kept in its world's registry; a new world (a new run of the game, or a new test
/// host) starts a fresh one.
public sealed class GameManager
{
    private readonly World world;

    public int selectedMode;
    public int selectedPhone;

    private GameManager(World world) => this.world = world;

    /// The running game's state, for code without a world of its own.
    public static GameManager Instance => In(LiveRegistration.Game);

    /// The game state of <paramref name="world"/>, for code that holds its world.
    public static GameManager In(World world) => world.Registry.GetOrAdd(static w => new GameManager(w));

    public int GetCoinsValue() => world.Prefs.GetInt(SavedKeys.TotalCoins);

    public void AddCoins(int n) => world.Prefs.SetInt(SavedKeys.TotalCoins, GetCoinsValue() + n);

    public int GetDaysValue() => world.Prefs.GetInt(SavedKeys.Days);

    public void AddDays(int n) => world.Prefs.SetInt(SavedKeys.Days, GetDaysValue() + n);
}
