namespace CaseShop.Engine;

/// <summary>
/// A world's singletons, one of each type: what a behaviour asks for with <c>Service&lt;T&gt;()</c>, so a new world
/// starts with none and two worlds never see each other's. A registered component whose object has gone counts as
/// none. Asking for a service in order to use it warns once a scene when it is absent.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();
    private readonly HashSet<Type> warned = new();
    private readonly World world;

    internal ServiceRegistry(World world) => this.world = world;

    /// <summary>The live service of type T, or none; silent, for the rules that decide who registers.</summary>
    public T? Find<T>() where T : class
    {
        if (!services.TryGetValue(typeof(T), out var found)) return null;
        if (found is Component { IsAlive: false })
        {
            services.Remove(typeof(T));
            return null;
        }
        return (T)found;
    }

    /// <summary>The live service of type T for a cue or a call on it; when there is none, the log says so once a scene.</summary>
    public T? Use<T>() where T : class
    {
        var found = Find<T>();
        if (found is null && warned.Add(typeof(T)))
            world.Log.Warning($"No {typeof(T).Name} in scene '{world.Scenes.Active.Name}': what was asked of it is not done.");
        return found;
    }

    /// <summary>Registers <paramref name="service"/> in place of any other: the last one wins.</summary>
    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Registers <paramref name="service"/> unless a live one is there: the first one wins. True when it was registered.</summary>
    public bool RegisterFirst<T>(T service) where T : class
    {
        if (Find<T>() is { } live) return ReferenceEquals(live, service);
        Register(service);
        return true;
    }

    /// <summary>The service of type T, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class => Find<T>() ?? Added(make());

    /// <summary>
    /// The service of type T, made by <paramref name="make"/> from this registry's world the first time it is asked
    /// for: a static lambda then costs nothing on the calls that find it, where one that captures the world is made
    /// anew on every call.
    /// </summary>
    public T GetOrAdd<T>(Func<World, T> make) where T : class => Find<T>() ?? Added(make(world));

    private T Added<T>(T made) where T : class
    {
        Register(made);
        return made;
    }

    internal void OnSceneLoaded() => warned.Clear();
}
