namespace CaseShop.Engine;

/// <summary>
/// Scenes registered by name (their build position is the order of registration) and loaded by name or position.
/// A load replaces the current scene at the end of the frame that asked for it (asynchronous loads one frame later);
/// every object of the old scene ends, with its routines, delayed calls and tweens, except objects kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<(string Name, Action<World> Build)> registry = new();
    private readonly List<SceneLoadOperation> pending = new();
    private readonly Scene kept = new("KeptAcrossLoads", -1);

    internal SceneManager(World world)
    {
        this.world = world;
        Active = new Scene("Empty", -1);
    }

    public Scene Active { get; private set; }
    public Scene Kept => kept;
    public int Count => registry.Count;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        registry.Add((name, build));
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public string NameAt(int buildIndex) => registry[buildIndex].Name;

    public SceneLoadOperation Load(string name) => Request(name, 0);
    public SceneLoadOperation Load(int buildIndex) => Request(buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex].Name : $"#{buildIndex}", 0);
    public SceneLoadOperation LoadAsync(string name) => Request(name, 1);

    /// <summary>Replaces the current scene now; for hosts starting the game, not for scripts.</summary>
    public void LoadNow(string name) => Apply(new SceneLoadOperation(name, 0));

    internal void Keep(SceneObject root)
    {
        if (root.Scene == kept) return;
        root.Scene.RemoveRoot(root);
        kept.AddRoot(root);
        root.MoveToScene(kept);
    }

    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        var due = new List<SceneLoadOperation>();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].FramesToWait == 0) due.Add(pending[i]);
            else pending[i].FramesToWait--;
        }
        foreach (var op in due)
        {
            pending.Remove(op);
            Apply(op);
        }
    }

    private SceneLoadOperation Request(string name, int framesToWait)
    {
        var op = new SceneLoadOperation(name, framesToWait);
        pending.Add(op);
        return op;
    }

    private void Apply(SceneLoadOperation op)
    {
        int index = IndexOf(op.SceneName);
        if (index < 0)
        {
            world.Log.Error($"Scene '{op.SceneName}' cannot be loaded: no scene of that name is registered.");
            op.IsDone = true;
            return;
        }

        var old = Active;
        for (int i = old.Roots.Count - 1; i >= 0; i--) old.Roots[i].Destroy();
        world.DestroyQueuedNow();
        old.Unload();

        Active = new Scene(op.SceneName, index);
        world.Registry.OnSceneLoaded();
        world.BuildDeferred(() => registry[index].Build(world));
        op.IsDone = true;
        world.Log.Info($"Scene '{op.SceneName}' loaded.");
        Loaded?.Invoke(Active);
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < registry.Count; i++)
            if (registry[i].Name == name) return i;
        return -1;
    }
}
