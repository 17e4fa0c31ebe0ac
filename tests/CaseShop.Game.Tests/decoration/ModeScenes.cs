using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Starts a decoration scene as the mode picker leaves it, the game state holding the mode and the customer's phone,
/// and steps until its case art is in and its controller has started.
public static class ModeScenes
{
    public static HeadlessHost Start(string scene, int mode, int phone)
    {
        var host = GameFixture.Built(scene, mode, phone);
        host.StepFrames(1);
        // The case art is made on a worker thread; the scene's controller wakes when it is in.
        var loading = host.World.FindObjectOfType<CaseArtLoading>()!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!loading.IsDone && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(5);
            host.StepFrames(1);
        }
        Assert.True(loading.IsDone, "The case art was not made within a minute.");
        host.StepFrames(2);
        return host;
    }

    /// The world position of the middle of an object.
    public static System.Numerics.Vector3 At(SceneObject o) => o.Transform.Position;
}
