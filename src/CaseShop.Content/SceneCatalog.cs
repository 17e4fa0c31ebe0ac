using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Registers every scene in build order: the splash at 0, the shop front at 1 (what the ad linker loads by position).
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes, GameContent content)
    {
        scenes.Register(SceneNames.Splash, world => SplashScene.Build(world, content));
        scenes.Register(SceneNames.MainMenu, world => MainMenuScene.Build(world, content));
        scenes.Register(SceneNames.HomeMainMenu, world => MainMenuScene.Build(world, content));
        scenes.Register(SceneNames.ModeSelection, world => ModeSelectionScene.Build(world, content));
        scenes.Register(SceneNames.Modes[0], world => SpraySceneBuilder.Build(world, content));
        // Development scenes come after the game's.
        scenes.Register(PaintLabScene.Name, world => PaintLabScene.Build(world, content));
    }

    /// The mode and phone numbers a scene is checked with: a decoration scene takes its own mode and every phone,
    /// the others the first of each.
    public static IEnumerable<(int Mode, int Phone)> StartsOf(string scene)
    {
        int mode = Array.IndexOf(SceneNames.Modes, scene);
        return mode < 0 ? [(0, 0)] : Enumerable.Range(0, ShopfrontArt.PhoneModels).Select(phone => (mode, phone));
    }
}
