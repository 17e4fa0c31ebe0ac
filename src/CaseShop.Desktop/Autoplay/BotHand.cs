using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Desktop.Autoplay;

/// How the bot moves its one finger: taps, drags along a path and waits, each as the frames a player's hand takes.
/// Positions are world positions, turned into the screen through the main camera of the moment.
internal sealed class BotHand
{
    private const int FramesToReach = 3;
    private const int FramesHeld = 3;
    private readonly World world;

    public BotHand(World world) => this.world = world;

    public Vector2 Position { get; private set; } = new(540, 960);

    public IEnumerable<PointerStep> Wait(double seconds)
    {
        double until = world.Time.Now + seconds;
        while (world.Time.Now < until) yield return new PointerStep(Position, false);
    }

    /// Waits until <paramref name="ready"/> holds, or <paramref name="seconds"/> have passed.
    public IEnumerable<PointerStep> WaitFor(Func<bool> ready, double seconds)
    {
        double until = world.Time.Now + seconds;
        while (!ready() && world.Time.Now < until) yield return new PointerStep(Position, false);
    }

    public IEnumerable<PointerStep> Tap(SceneObject target) => Tap(target.Transform.Position);

    public IEnumerable<PointerStep> Tap(Vector3 at)
    {
        foreach (var s in MoveTo(at, held: false)) yield return s;
        for (int i = 0; i < FramesHeld; i++) yield return new PointerStep(Position, true);
        yield return new PointerStep(Position, false);
        yield return new PointerStep(Position, false);
    }

    /// Presses at the first point, moves through the others <paramref name="framesPerLeg"/> frames a leg, and lets go.
    public IEnumerable<PointerStep> Drag(IReadOnlyList<Vector3> path, int framesPerLeg = 8)
    {
        foreach (var s in Press(path[0])) yield return s;
        for (int i = 1; i < path.Count; i++)
            foreach (var s in Glide(path[i], framesPerLeg, held: true)) yield return s;
        yield return new PointerStep(Position, true);
        yield return new PointerStep(Position, false);
    }

    /// Puts the finger down at <paramref name="at"/> and keeps it there.
    public IEnumerable<PointerStep> Press(Vector3 at)
    {
        foreach (var s in MoveTo(at, held: false)) yield return s;
        yield return new PointerStep(Position, true);
        yield return new PointerStep(Position, true);
    }

    /// Moves the finger that is down to <paramref name="to"/> over <paramref name="frames"/> frames.
    public IEnumerable<PointerStep> MoveHeld(Vector3 to, int frames) => Glide(to, frames, held: true);

    /// Keeps the finger down where it is.
    public IEnumerable<PointerStep> Hold(double seconds)
    {
        double until = world.Time.Now + seconds;
        while (world.Time.Now < until) yield return new PointerStep(Position, true);
    }

    public IEnumerable<PointerStep> Lift()
    {
        yield return new PointerStep(Position, false);
        yield return new PointerStep(Position, false);
    }

    private IEnumerable<PointerStep> MoveTo(Vector3 at, bool held) => Glide(at, FramesToReach, held);

    private IEnumerable<PointerStep> Glide(Vector3 to, int frames, bool held)
    {
        var from = Position;
        var end = ToScreen(to);
        for (int f = 1; f <= frames; f++)
        {
            Position = Vector2.Lerp(from, end, (float)f / frames);
            yield return new PointerStep(Position, held);
        }
    }

    private Vector2 ToScreen(Vector3 world3) => world.MainCamera?.WorldToScreen(world3) ?? Position;
}
