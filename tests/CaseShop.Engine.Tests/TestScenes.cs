/*
 * Gives the engine tests a running host without a screen. Start registers the test's own builder
 * as "Test" and a one-object scene as "Other", loads the first and returns the host, ready to be
 * stepped.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Engine.Tests;

/// A headless host whose first scene is whatever the test builds.
public static class TestScenes
{
    public static HeadlessHost Start(Action<World> build, SavedPrefs? prefs = null)
    {
        // The fixed seed makes the host's random choices the same in each run.
        var host = new HeadlessHost(seed: 7, prefs: prefs);
        // The order counts: scenes can be loaded by position, and tests rely on "Test" being 0.
        host.World.Scenes.Register("Test", build);
        host.World.Scenes.Register("Other", world => world.CreateObject("OtherRoot"));
        host.LoadScene("Test");
        return host;
    }

    public static SceneObject Camera(World world)
    {
        var o = world.CreateObject("Camera");
        // Set back along Z, so objects left at the origin are ten units away from it.
        o.Transform.Position = new Vector3(0, 0, -10);
        o.AddComponent<Camera>();
        return o;
    }
}
