using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Runs a world without a window, at 60 frames a second of game time, with scripted pointer input: the host for tests,
/// benchmarks and tools. Background jobs run inline at each frame's jobs point, so every run plays the same, unless
/// the host is given jobs of its own.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly Touch[] touches = new Touch[10];
    private int touchCount;
    private Vector2 pointer;
    private bool held;

    /// <param name="pictures">The codec of the picture files the game keeps; needed only with a save in a folder.</param>
    /// <param name="jobs">Background jobs of the host's own (on workers, or in a test's hand); without them jobs run inline.</param>
    public HeadlessHost(int seed = 1, SavedPrefs? prefs = null, HeadlessPlatform? platform = null, IPictureCodec? pictures = null, JobService? jobs = null)
    {
        Log = new GameLog();
        Platform = platform ?? new HeadlessPlatform();
        Audio = new RecordingAudioOutput();
        World = new World(new WorldServices(prefs ?? SavedPrefs.InMemory(), Platform, new GameRandom(seed), Log, Audio, jobs, pictures));
    }

    public World World { get; }
    public GameLog Log { get; }
    public HeadlessPlatform Platform { get; }
    public RecordingAudioOutput Audio { get; }
    public SavedPrefs Prefs => World.Prefs;
    public double Time => World.Time.Now;
    public Scene Scene => World.Scenes.Active;

    public void LoadScene(string name) => World.Scenes.LoadNow(name);

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            World.RunFrame(FrameSeconds, new InputFrame(pointer, held, touches, touchCount));
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Step(double seconds) => StepFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps until game time reaches <paramref name="time"/> seconds since the world began.</summary>
    public void StepUntil(double time)
    {
        while (World.Time.Now < time - 1e-9) StepFrames(1);
    }

    public Vector2 ToScreen(Vector3 world) => World.MainCamera?.WorldToScreen(world) ?? Vector2.Zero;

    public void MovePointer(Vector3 world) => pointer = ToScreen(world);

    /// <summary>Puts the pointer down at a world position and runs one frame.</summary>
    public void Press(Vector3 world)
    {
        pointer = ToScreen(world);
        held = true;
        StepFrames(1);
    }

    /// <summary>Moves the held pointer to a world position in equal steps over <paramref name="frames"/> frames.</summary>
    public void DragTo(Vector3 world, int frames = 1)
    {
        var from = pointer;
        var to = ToScreen(world);
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, (float)i / frames);
            StepFrames(1);
        }
    }

    /// <summary>Runs one frame in which the back action (Escape) goes down.</summary>
    public void PressBack() => World.RunFrame(FrameSeconds, new InputFrame(pointer, held, touches, touchCount, backPressed: true));

    /// <summary>Runs one frame in which <paramref name="key"/> goes down.</summary>
    public void PressKey(Key key) =>
        World.RunFrame(FrameSeconds, new InputFrame(pointer, held, touches, touchCount, keysPressed: KeySet.None.With(key)));

    /// <summary>Runs one frame in which the mouse wheel turns <paramref name="notches"/>, positive away from the player.</summary>
    public void TurnWheel(float notches) => World.RunFrame(FrameSeconds, new InputFrame(pointer, held, touches, touchCount, wheel: notches));

    public void Release()
    {
        held = false;
        StepFrames(1);
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Taps the middle of the object at <paramref name="path"/>.</summary>
    public void Tap(string path) => Tap(Find(path).Transform.Position);

    /// <summary>Sets the touches of the following frames (none clears them).</summary>
    public void SetTouches(params Touch[] current)
    {
        touchCount = current.Length;
        current.CopyTo(touches, 0);
    }

    /// <summary>Finds an object by its path of names from a root of the loaded or kept scene, such as "Canvas/Menu/Play".</summary>
    public SceneObject Find(string path) => TryFind(path) ?? throw new InvalidOperationException($"No object at '{path}' in {Scene}.");

    public SceneObject? TryFind(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var roots in new[] { World.Scenes.Active.Roots, World.Scenes.Kept.Roots })
            foreach (var root in roots)
            {
                if (root.Name != rootName || root.IsDestroyed) continue;
                var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
                if (found is not null) return found;
            }
        return null;
    }

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");
}
