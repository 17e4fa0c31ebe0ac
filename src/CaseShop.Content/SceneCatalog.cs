using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Registers every scene in build order: the splash at 0, the shop front at 1 (what the ad linker loads by position).
/// Whichever scene the game starts in first makes the persistent ad object, whose art is the game's. A scene is built
/// with art of its own, and once it is built the art of the scenes gone that it did not ask for again is let go.
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes, GameContent content) => Each((name, build) => scenes.Register(name, world =>
    {
        AdObjectBuilder.EnsureBuilt(world, content);
        build(world, content.For(world.Scenes.Active));
        content.Art.LetGoOfUnloadedScenes();
    }));

    /// The name of every scene in build order, read from the registrations themselves (no scene is built): the names
    /// the command line's --scene takes.
    public static IReadOnlyList<string> Names()
    {
        var names = new List<string>();
        Each((name, _) => names.Add(name));
        return names;
    }

    private static void Each(Action<string, Action<World, GameContent>> Register)
    {
        Register(SceneNames.Splash, SplashScene.Build);
        Register(SceneNames.MainMenu, MainMenuScene.Build);
        Register(SceneNames.HomeMainMenu, MainMenuScene.Build);
        Register(SceneNames.ModeSelection, ModeSelectionScene.Build);
        Register(SceneNames.Modes[0], SpraySceneBuilder.Build);
        Register(SceneNames.Modes[1], AcrylicSceneBuilder.Build);
        Register(SceneNames.Modes[2], CaseModeBuilders.BuildPopIt);
        Register(SceneNames.Modes[3], CaseModeBuilders.BuildFillUp);
        Register(SceneNames.Modes[4], CaseModeBuilders.BuildMarble);
        Register(SceneNames.Gallery, GalleryScene.Build);
        // Development scenes come after the game's.
        Register(PaintLabScene.Name, PaintLabScene.Build);
    }

    /// The mode and phone numbers a scene is checked with: a decoration scene takes its own mode and every phone,
    /// the others the first of each.
    public static IEnumerable<(int Mode, int Phone)> StartsOf(string scene)
    {
        int mode = Array.IndexOf(SceneNames.Modes, scene);
        return mode < 0 ? [(0, 0)] : Enumerable.Range(0, ShopfrontArt.PhoneModels).Select(phone => (mode, phone));
    }
}
