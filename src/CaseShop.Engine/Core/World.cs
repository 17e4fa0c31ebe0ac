namespace CaseShop.Engine;

/// <summary>
/// The running engine: every object, the frame loop and the services scripts reach through their behaviours.
/// One frame, in order: input; fixed steps of 0.02 s (trigger overlaps); pointer events; the frame systems, in the
/// order they were added (an overlay above every scene takes the back press here, before the scene); the back press;
/// Start of new behaviours, then Update; the jobs point (results of background jobs handed back); timed routines, then
/// delayed calls (by operation name, and the world's own); tweens and their completions; destruction of objects marked
/// during the frame; scene loads; the save of changed prefs. A host renders after RunFrame returns.
/// </summary>
public sealed class World
{
    /// <summary>Seconds of game time between two fixed steps, in which trigger overlaps are found.</summary>
    public const double FixedStep = 0.02;

    private readonly List<SceneObject> allObjects = new();
    private readonly List<Camera> cameras = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<IFrameSystem> systems = new();
    private readonly PointerEventRouter pointerRouter;
    private readonly IPictureCodec? pictures;
    private double fixedAccumulator;

    /// <summary>A world with no scene loaded yet, on the services its host gives it; it becomes this thread's current world.</summary>
    public World(WorldServices services)
    {
        Log = services.Log;
        Prefs = services.Prefs;
        Random = services.Random;
        Audio = services.Audio;
        pictures = services.Pictures;
        Jobs = services.Jobs ?? new JobService(0);
        Platform = new PlatformServices(services.Platform, Log);
        Time = new GameTime();
        Scenes = new SceneManager(this);
        Input = new PointerInput();
        Back = new BackStack();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Routines = new RoutineRunner(this);
        Calls = new DelayedCallRunner(this);
        Messages = new MessageDispatcher(Log);
        Registry = new ServiceRegistry(this);
        pointerRouter = new PointerEventRouter(this);
        Lifecycle = new LifecycleDispatcher(this);
        current = this;
    }

    [ThreadStatic] private static World? current;

    /// <summary>
    /// The world most recently made or stepped on this thread: how the game's static singleton names find the
    /// running game. Logic that has a world of its own (every component) uses that one instead.
    /// </summary>
    public static World? Current => current;

    /// <summary>The world's singletons.</summary>
    public ServiceRegistry Registry { get; }

    /// <summary>Game time, advanced by each frame's step.</summary>
    public GameTime Time { get; }
    /// <summary>The registered scenes, the loaded one, the kept one, and the loads asked for.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The pointer and touches of the frame, as the host handed them in.</summary>
    public PointerInput Input { get; }
    /// <summary>The handlers of the back action, the last pushed first.</summary>
    public BackStack Back { get; }
    /// <summary>Ray casts and trigger overlaps.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>The saved store, written at the end of any frame that changed it.</summary>
    public SavedPrefs Prefs { get; }
    /// <summary>What the operating system provides, as scripts may use it.</summary>
    public PlatformServices Platform { get; }
    /// <summary>The one seeded source of randomness.</summary>
    public GameRandom Random { get; }
    /// <summary>The diagnostic lines of the run.</summary>
    public GameLog Log { get; }
    /// <summary>Where audio sources play: the host's sound device, or a recorder in tests.</summary>
    public IAudioOutput Audio { get; }
    /// <summary>The levels every audio source is heard at: music, effects, and the mute.</summary>
    public AudioMix Mix { get; } = new();
    /// <summary>The running tweens, advanced once a frame.</summary>
    public TweenRunner Tweens { get; }
    /// <summary>Background work, owned by components, scenes or the game, with its results handed back at the jobs point.</summary>
    public JobService Jobs { get; }

    /// <summary>Encodes and decodes the picture files the game keeps; a host that keeps none may give none.</summary>
    public IPictureCodec Pictures => pictures ?? throw new InvalidOperationException("This world was made without a picture codec (WorldServices.Pictures), so it reads and writes no picture files.");

    internal RoutineRunner Routines { get; }
    internal DelayedCallRunner Calls { get; }
    internal MessageDispatcher Messages { get; }
    internal LifecycleDispatcher Lifecycle { get; }

    /// <summary>
    /// The first live, active camera, in the order cameras were made. Asked for every frame by the renderer, the
    /// pointer and the scripts, so cameras are kept in a list of their own.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
                if (camera.IsActiveAndEnabled) return camera;
            return null;
        }
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);
    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Every live object, in the order made.</summary>
    public IReadOnlyList<SceneObject> Objects => allObjects;

    /// <summary>Runs <paramref name="system"/> at the systems' point of every frame from now on, for as long as the world runs.</summary>
    public void AddFrameSystem(IFrameSystem system) => systems.Add(system);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time, on the main loop with the
    /// delayed calls; it outlives scene loads. A failure is logged as <paramref name="description"/> failed.
    /// </summary>
    public DelayedCall CallLater(double seconds, Action action, string description) => Calls.Schedule(action, description, seconds);

    /// <summary>Makes an object in the loaded scene (or in its parent's), at the root or last under <paramref name="parent"/>; a UI element when <paramref name="isUi"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, bool isUi = false)
    {
        var scene = parent?.SceneObject.Scene ?? Scenes.Active;
        var o = new SceneObject(this, scene, name, isUi);
        allObjects.Add(o);
        if (parent is null) scene.AddRoot(o);
        else o.Transform.SetParent(parent, keepWorldPosition: false);
        return o;
    }

    /// <summary>Copies a whole object tree with its components and field values; references inside the tree point at the copies.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        SceneObject? copy = null;
        BuildDeferred(() => copy = ObjectCopier.Copy(this, original, parent));
        return copy!;
    }

    /// <summary>The first component of type T on an object active in the hierarchy, in the order the objects were made, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in allObjects)
            if (o.ActiveInHierarchy && o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of game time with the frame's input, in the order this class describes.</summary>
    public void RunFrame(double deltaSeconds, InputFrame input)
    {
        current = this;
        Time.Advance(deltaSeconds);
        Input.BeginFrame(input);

        fixedAccumulator += deltaSeconds;
        while (fixedAccumulator >= FixedStep - 1e-9)
        {
            fixedAccumulator -= FixedStep;
            Physics.StepTriggers();
        }

        pointerRouter.Route();
        for (int i = 0; i < systems.Count; i++) systems[i].Run();
        if (Input.BackPressed && !Input.BackTaken && Back.Dispatch(this)) Input.TakeBackPress();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Jobs.RunFrame(Log);
        Routines.Run();
        Calls.Run();
        Tweens.Run();
        DestroyQueuedNow();
        Scenes.ApplyPending();
        Prefs.SaveIfChanged();
    }

    /// <summary>Runs <paramref name="build"/> with wake-up deferred, then wakes every object it made, in the order made.</summary>
    internal void BuildDeferred(Action build)
    {
        int firstNew = allObjects.Count;
        Lifecycle.Deferred(build);
        if (Lifecycle.IsDeferring) return;
        for (int i = firstNew; i < allObjects.Count; i++)
            RefreshActivationOne(allObjects[i]);
    }

    internal void OnComponentAdded(Component component)
    {
        component.OnAttached();
        if (component is Behaviour b) Lifecycle.Added(b);
    }

    internal void RefreshActivation(SceneObject root)
    {
        if (Lifecycle.IsDeferring) return;
        RefreshActivationOne(root);
        for (int i = 0; i < root.Transform.ChildCount; i++)
            RefreshActivation(root.Transform.GetChild(i).SceneObject);
    }

    internal void QueueDestroy(SceneObject o) => destroyQueue.Add(o);

    internal void DestroyQueuedNow()
    {
        for (int i = 0; i < destroyQueue.Count; i++) TearDown(destroyQueue[i]);
        destroyQueue.Clear();
    }

    private void RefreshActivationOne(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Lifecycle.Refresh(b);
    }

    private void TearDown(SceneObject o)
    {
        for (int i = o.Transform.ChildCount - 1; i >= 0; i--) TearDown(o.Transform.GetChild(i).SceneObject);
        foreach (var c in o.Components)
        {
            if (c is Behaviour b) Lifecycle.Retire(b);
            c.OnDetached();
        }
        if (o.Transform.Parent is null) o.Scene.RemoveRoot(o);
        else o.Transform.DetachFromParentForDestroy();
        allObjects.Remove(o);
    }

    internal void LogHandlerError(Component c, string handler, Exception e) =>
        Log.Error($"{c.GetType().Name}.{handler} on '{(c.IsAlive ? c.Name : "?")}' failed: {e}");
}
