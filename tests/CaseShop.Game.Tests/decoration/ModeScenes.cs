using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Starts a decoration scene as the mode picker leaves it, the game state holding the mode and the customer's phone,
/// and steps until its case art is in and its controller has started.
public static class ModeScenes
{
    public static HeadlessHost Start(string scene, int mode, int phone)
    {
        var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, GameFixture.Content);
        var game = GameManager.In(host.World);
        game.selectedMode = mode;
        game.selectedPhone = phone;
        host.LoadScene(scene);
        host.StepFrames(2);
        return host;
    }

    /// The world position of the middle of an object.
    public static System.Numerics.Vector3 At(SceneObject o) => o.Transform.Position;
}
