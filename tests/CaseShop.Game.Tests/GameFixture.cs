using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// A headless game with every scene registered, as the desktop starts it.
public static class GameFixture
{
    public static HeadlessHost Start(string scene, SavedPrefs? prefs = null, int seed = 1, GameSettings? settings = null)
    {
        var host = new HeadlessHost(seed, prefs);
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(settings ?? new GameSettings()));
        host.LoadScene(scene);
        return host;
    }
}
