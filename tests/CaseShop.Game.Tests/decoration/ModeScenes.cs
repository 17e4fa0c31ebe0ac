using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Starts a decoration scene as the mode picker leaves it, the game state holding the mode and the customer's phone
/// (in tests its case art is made before its first frame), and steps until its controller has started.
public static class ModeScenes
{
    public static HeadlessHost Start(string scene, int mode, int phone, SavedPrefs? prefs = null)
    {
        var host = GameFixture.Built(scene, mode, phone, prefs);
        host.StepFrames(2);
        return host;
    }

    /// Whether the running mode's only top-bar step shows its tick.
    public static bool StepTicked(HeadlessHost host, int mode) =>
        host.Find($"Canvas/TopBar/Sets/{SceneNames.Modes[mode]}/Step1").Transform.GetChild(0).SceneObject.ActiveSelf;

    /// The world position of the middle of an object.
    public static System.Numerics.Vector3 At(SceneObject o) => o.Transform.Position;
}
