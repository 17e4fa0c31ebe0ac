using System.Collections;

namespace CaseShop.Engine;

/// <summary>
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
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool NotifiedEnabled;
    internal bool Destroyed;

    /// <summary>Switched off, a behaviour gets no Update and no trigger handlers; its object stays as it is.</summary>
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

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>Once, the first time the object is active, every field already set: register services here.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Each time the behaviour becomes enabled while its object is active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first Update: the other objects of the scene are awake by now.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every frame while enabled and active, after the pointer events and before the routines and tweens.</summary>
    protected internal virtual void Update() { }
    /// <summary>Each time it stops being enabled and active, and before it is destroyed.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Once, when its object is destroyed (at the end of the frame) or its scene unloads.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>In a fixed step, a flat collider of this object began to overlap <paramref name="other"/>, one of the two a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider other) { }
    /// <summary>A flat overlap with <paramref name="other"/> goes on, once each fixed step.</summary>
    protected internal virtual void OnTriggerStay2D(Collider other) { }
    /// <summary>A flat overlap with <paramref name="other"/> ended: the two moved apart, or one was switched off.</summary>
    protected internal virtual void OnTriggerExit2D(Collider other) { }
    /// <summary>In a fixed step, a box collider of this object began to overlap <paramref name="other"/>, one of the two a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>A box overlap with <paramref name="other"/> goes on, once each fixed step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>A box overlap with <paramref name="other"/> ended: the two moved apart, or one was switched off.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>This world's game time, stepped by the host.</summary>
    protected GameTime Time => World.Time;
    /// <summary>The saved store of this world.</summary>
    protected SavedPrefs Prefs => World.Prefs;
    /// <summary>The world's seeded randomness.</summary>
    protected GameRandom Random => World.Random;
    /// <summary>The world's log.</summary>
    protected GameLog Log => World.Log;
    /// <summary>Scene loads of this world.</summary>
    protected SceneManager Scenes => World.Scenes;
    /// <summary>The pointer and touches of this frame.</summary>
    protected PointerInput Input => World.Input;
    /// <summary>The handlers of the back action (Escape, a phone's back button).</summary>
    protected BackStack Back => World.Back;
    /// <summary>What the operating system provides: the platform, links, quitting.</summary>
    protected PlatformServices Platform => World.Platform;
    /// <summary>Ray casts and overlaps of this world.</summary>
    protected PhysicsWorld Physics => World.Physics;
    /// <summary>Background work; a job started with this behaviour as its owner is cancelled if it is destroyed first.</summary>
    protected JobService Jobs => World.Jobs;

    /// <summary>Runs the routine up to its first wait now, then across frames; it ends with its object.</summary>
    public TimedRoutine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops the routine, if any, where it waits; it does not go on.</summary>
    public void StopRoutine(TimedRoutine? routine) => routine?.Stop();

    /// <summary>Calls the parameterless operation of this behaviour named <paramref name="operation"/> once after <paramref name="delay"/> seconds.</summary>
    public DelayedCall Invoke(string operation, float delay) => World.Calls.Schedule(this, operation, delay, -1);

    /// <summary>Calls the operation after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public DelayedCall InvokeRepeating(string operation, float delay, float interval) => World.Calls.Schedule(this, operation, delay, interval);

    /// <summary>Cancels the pending calls of this behaviour, all of them or those of one operation.</summary>
    public void CancelInvoke(string? operation = null) => World.Calls.Cancel(this, operation);

    /// <summary>
    /// The live service of type T in this behaviour's own world's registry, for a cue or a call on it; when there is
    /// none, the log says so once a scene.
    /// </summary>
    protected T? Service<T>() where T : class => World.Registry.Use<T>();

    /// <summary>Copies <paramref name="original"/> and its tree into this world, under <paramref name="parent"/> or at the root.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null) => World.Instantiate(original, parent);

    /// <summary>The first live component of type T in this world's loaded scenes, or null.</summary>
    public T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
}
