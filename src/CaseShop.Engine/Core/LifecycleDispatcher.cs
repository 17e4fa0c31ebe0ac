namespace CaseShop.Engine;

/// <summary>
/// Calls the behaviours' lifecycle handlers (Awake, OnEnable, Start, Update, OnDisable, OnDestroy) in the order
/// <see cref="Behaviour"/> documents, and keeps the behaviours waiting for their Start and those that update. Wake-up
/// can be deferred while a scene or a copy is built, so every field is set before the first handler runs.
/// </summary>
internal sealed class LifecycleDispatcher
{
    private static readonly Dictionary<Type, bool> updateOverrides = new();

    private readonly World world;
    private readonly List<Behaviour> updatables = new();
    private readonly List<Behaviour> newUpdatables = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBatch = new();
    private int deferDepth;

    public LifecycleDispatcher(World world) => this.world = world;

    /// <summary>A build is under way: wake-up waits for its end.</summary>
    public bool IsDeferring => deferDepth > 0;

    /// <summary>Runs <paramref name="build"/> with wake-up deferred; the caller wakes what it made once none is deferring.</summary>
    public void Deferred(Action build)
    {
        deferDepth++;
        try { build(); }
        finally { deferDepth--; }
    }

    public void Added(Behaviour b)
    {
        if (OverridesUpdate(b.GetType())) newUpdatables.Add(b);
        if (!IsDeferring) Refresh(b);
    }

    /// <summary>Brings the behaviour's handlers up to date with whether it is enabled and its object active.</summary>
    public void Refresh(Behaviour b)
    {
        if (IsDeferring || b.Destroyed) return;
        var o = b.SceneObject;
        bool active = o.ActiveInHierarchy;
        if (active && !b.Awoken)
        {
            b.Awoken = true;
            Call(b, Handler.Awake);
            active = o.ActiveInHierarchy;
        }
        bool shouldEnable = active && b.Enabled && !b.Destroyed;
        if (shouldEnable == b.NotifiedEnabled) return;
        b.NotifiedEnabled = shouldEnable;
        if (shouldEnable)
        {
            Call(b, Handler.OnEnable);
            if (!b.Started) pendingStart.Add(b);
        }
        else Call(b, Handler.OnDisable);
    }

    /// <summary>The behaviour's object is torn down: disabled if it was enabled, then destroyed.</summary>
    public void Retire(Behaviour b)
    {
        if (b.Destroyed) return;
        if (b.NotifiedEnabled)
        {
            b.NotifiedEnabled = false;
            Call(b, Handler.OnDisable);
        }
        b.Destroyed = true;
        if (b.Awoken) Call(b, Handler.OnDestroy);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var b in startBatch)
        {
            if (b.Started || !b.IsActiveAndEnabled || b.Destroyed) continue;
            b.Started = true;
            Call(b, Handler.Start);
        }
        startBatch.Clear();
    }

    public void RunUpdates()
    {
        if (newUpdatables.Count > 0)
        {
            updatables.AddRange(newUpdatables);
            newUpdatables.Clear();
        }
        int count = updatables.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var b = updatables[i];
            if (b.Destroyed) continue;
            updatables[kept++] = b;
            if (b.Started && b.IsActiveAndEnabled) Call(b, Handler.Update);
        }
        // Behaviours made during the walk were parked in newUpdatables; only destroyed ones leave here.
        updatables.RemoveRange(kept, count - kept);
    }

    private enum Handler { Awake, OnEnable, Start, Update, OnDisable, OnDestroy }

    private void Call(Behaviour b, Handler handler)
    {
        try
        {
            switch (handler)
            {
                case Handler.Awake: b.Awake(); break;
                case Handler.OnEnable: b.OnEnable(); break;
                case Handler.Start: b.Start(); break;
                case Handler.Update: b.Update(); break;
                case Handler.OnDisable: b.OnDisable(); break;
                case Handler.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            world.LogHandlerError(b, handler.ToString(), e);
        }
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (updateOverrides)
        {
            if (updateOverrides.TryGetValue(type, out var yes)) return yes;
            var method = type.GetMethod(nameof(Behaviour.Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
            yes = method is not null && method.DeclaringType != typeof(Behaviour);
            updateOverrides[type] = yes;
            return yes;
        }
    }
}
