using CaseShop.Content;
using CaseShop.Engine;

using CaseShop.Game;

namespace CaseShop.TestSupport;

/// A headless game with every scene registered, as the desktop starts it.
public static class GameFixture
{
    // Making the sounds takes a while; tests that keep the default settings share one content.
    private static readonly Lazy<GameContent> DefaultContent = new(() => new GameContent(new GameSettings()));

    public static GameContent Content => DefaultContent.Value;

    /// The codec the desktop gives the game, for tests that keep pictures in a save folder.
    public static readonly IPictureCodec Pictures = new SkiaPictureCodec();

    public static HeadlessHost Start(string scene, SavedPrefs? prefs = null, int seed = 1, GameSettings? settings = null, HeadlessPlatform? platform = null)
    {
        var host = new HeadlessHost(seed, prefs, platform, Pictures);
        SceneCatalog.RegisterAll(host.World.Scenes, settings is null ? DefaultContent.Value : new GameContent(settings));
        host.LoadScene(scene);
        return host;
    }

    /// A headless game with every scene registered, just built in <paramref name="scene"/> for a chosen mode and phone:
    /// no frame has run yet.
    public static HeadlessHost Built(string scene, int mode, int phone, SavedPrefs? prefs = null, int seed = 1)
    {
        var host = new HeadlessHost(seed, prefs, pictures: Pictures);
        SceneCatalog.RegisterAll(host.World.Scenes, Content);
        var game = GameManager.In(host.World);
        game.selectedMode = mode;
        game.selectedPhone = phone;
        host.LoadScene(scene);
        return host;
    }

    /// A headless game in a scene made on the spot, for scripts tested apart from the real scenes.
    public static HeadlessHost StartWith(Action<World> build, int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.World.Scenes.Register("Test", build);
        host.LoadScene("Test");
        return host;
    }
}
