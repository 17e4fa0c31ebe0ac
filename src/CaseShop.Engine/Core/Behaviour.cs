using System.Collections;

namespace CaseShop.Engine;

/// Base of every script and of the engine components that can be switched on and off.
/// Handler order over an object's life, each an empty virtual:
///   Awake     once, the first time the object is active in the hierarchy (after a scene builder has set every field);
///   OnEnable  each time the behaviour becomes enabled while its object is active;
///   Start     once, before the behaviour's first Update;
///   Update    each frame while enabled and active;
///   OnDisable each time it stops being enabled-and-active (also before destruction);
///   OnDestroy once, when the object is destroyed at the end of the frame or with its scene.
/// Trigger and pointer handlers run in their own frame phases (see World.RunFrame).
/// An exception that escapes a handler ends that handler only; it is logged and the frame goes on.
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool NotifiedEnabled;
    internal bool Destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAlive) World.Lifecycle.Refresh(this);
        }
    }

    /// Enabled, and its object active in the hierarchy.
    public bool IsActiveAndEnabled => enabled && IsAlive && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter2D(Collider other) { }
    protected internal virtual void OnTriggerStay2D(Collider other) { }
    protected internal virtual void OnTriggerExit2D(Collider other) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    protected GameTime Time => World.Time;
    protected SavedPrefs Prefs => World.Prefs;
    protected GameRandom Random => World.Random;
    protected GameLog Log => World.Log;
    protected SceneManager Scenes => World.Scenes;
    protected PointerInput Input => World.Input;
    protected BackStack Back => World.Back;
    protected PlatformServices Platform => World.Platform;
    protected PhysicsWorld Physics => World.Physics;
    /// Background work; a job started with this behaviour as its owner is cancelled if it is destroyed first.
    protected JobService Jobs => World.Jobs;

    /// Runs the routine up to its first wait now, then across frames; it ends with its object.
    public TimedRoutine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    /// Calls the parameterless operation of this behaviour named <paramref name="operation"/> once after <paramref name="delay"/> seconds.
    public DelayedCall Invoke(string operation, float delay) => World.Calls.Schedule(this, operation, delay, -1);

    /// Calls the operation after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.
    public DelayedCall InvokeRepeating(string operation, float delay, float interval) => World.Calls.Schedule(this, operation, delay, interval);

    /// Cancels the pending calls of this behaviour, all of them or those of one operation.
    public void CancelInvoke(string? operation = null) => World.Calls.Cancel(this, operation);

    /// <summary>
    /// The live service of type T in this behaviour's own world's registry, for a cue or a call on it; when there is
    /// none, the log says so once a scene.
    /// </summary>
    protected T? Service<T>() where T : class => World.Registry.Use<T>();

    public SceneObject Instantiate(SceneObject original, Transform? parent = null) => World.Instantiate(original, parent);

    public T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
}
