using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Starts a decoration scene as the mode picker leaves it, the game state holding the mode and the customer's phone
/// (in tests its case art is made before its first frame), and steps until its controller has started.
public static class ModeScenes
{
    public static HeadlessHost Start(string scene, int mode, int phone)
    {
        var host = GameFixture.Built(scene, mode, phone);
        host.StepFrames(2);
        return host;
    }

    /// The world position of the middle of an object.
    public static System.Numerics.Vector3 At(SceneObject o) => o.Transform.Position;
}
