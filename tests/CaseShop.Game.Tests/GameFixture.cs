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

    /// A headless game in a scene made on the spot, for scripts tested apart from the real scenes.
    public static HeadlessHost StartWith(Action<World> build, int seed = 1, HeadlessPlatform? platform = null)
    {
        var host = new HeadlessHost(seed, platform: platform);
        host.World.Scenes.Register("Test", build);
        host.LoadScene("Test");
        return host;
    }
}
