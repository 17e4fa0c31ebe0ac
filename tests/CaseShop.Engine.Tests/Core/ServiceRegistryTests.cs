/*
 * Checks how a world's registry takes, keeps and loses its services. RegisterFirst refuses a
 * newcomer while a live service is held, Register replaces it, and GetOrAdd makes one only if
 * there is none. Use looks a service up as Find does, but warns when it is absent.
 */
using CaseShop.Engine;

namespace CaseShop.Engine.Tests;

public class ServiceRegistryTests
{
    [Fact]
    public void First_wins_and_last_wins_keep_their_rule_and_a_gone_service_counts_as_none()
    {
        Recorder first = null!, second = null!;
        var host = TestScenes.Start(world =>
        {
            first = world.CreateObject("First").AddComponent<Recorder>();
            second = world.CreateObject("Second").AddComponent<Recorder>();
        });
        var registry = host.World.Registry;

        Assert.True(registry.RegisterFirst(first));
        Assert.False(registry.RegisterFirst(second));
        Assert.Same(first, registry.Find<Recorder>());

        registry.Register(second);
        Assert.Same(second, registry.Find<Recorder>());

        // Counts at once, with no frame stepped. The first service does not return by itself, as
        // it was replaced, but the place is free to register it again.
        second.SceneObject.Destroy();
        Assert.Null(registry.Find<Recorder>());
        Assert.True(registry.RegisterFirst(first));
    }

    [Fact]
    public void Each_world_has_its_own_services_and_a_new_one_starts_with_none()
    {
        var one = new HeadlessHost();
        var made = one.World.Registry.GetOrAdd(() => new List<int> { 1 });
        var other = new HeadlessHost();

        Assert.Same(made, one.World.Registry.GetOrAdd(() => new List<int> { 2 }));
        Assert.Null(other.World.Registry.Find<List<int>>());
        // The world made last is the current one.
        Assert.Same(other.World, World.Current);
    }

    [Fact]
    public void Using_an_absent_service_warns_once_a_scene_naming_it()
    {
        var host = TestScenes.Start(_ => { });

        Assert.Null(host.World.Registry.Use<Recorder>());
        Assert.Null(host.World.Registry.Use<Recorder>());
        Assert.Null(host.World.Registry.Find<Recorder>());
        // Three lookups give one warning: the second Use in the same scene is silent, and Find
        // adds none.
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
        Assert.True(host.Log.Contains("No Recorder in scene 'Test'", LogLevel.Warning));

        host.LoadScene("Other");
        host.World.Registry.Use<Recorder>();
        Assert.True(host.Log.Contains("No Recorder in scene 'Other'", LogLevel.Warning));
        // A new scene warns afresh, which brings the total to two.
        Assert.Equal(2, host.Log.Count(LogLevel.Warning));
    }
}
