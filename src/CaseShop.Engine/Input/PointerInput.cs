using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// The primary pointer, the touches, the back action and the keys as scripts read them during a frame. Something above
/// every scene (an overlay) can capture the pointer: while it is captured scripts see no press, release or touch, and
/// only pointer events, which reach the overlay on top, go on; keys are never captured.
/// </summary>
public sealed class PointerInput
{
    public const float ScreenWidth = 1080, ScreenHeight = 1920;

    private Touch[] touches = Array.Empty<Touch>();
    private int touchCount;

    private readonly List<object> captors = new();
    private bool awaitingLift;
    private bool down, held, up;
    private float wheel;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsDown => down && !IsCaptured;
    public bool IsHeld => held && !IsCaptured;
    public bool IsUp => up && !IsCaptured;
    /// <summary>Notches the mouse wheel turned this frame, positive away from the player; none while the pointer is captured.</summary>
    public float Wheel => IsCaptured ? 0 : wheel;

    /// <summary>
    /// Some owner holds the pointer, or the last one let it go while a press was under way that is not lifted yet:
    /// the finger that closed an overlay never lands on the scene below.
    /// </summary>
    public bool IsCaptured => captors.Count > 0 || awaitingLift;

    /// <summary>Takes the pointer from the scripts for <paramref name="owner"/> until it calls <see cref="Release"/>.</summary>
    public void Capture(object owner)
    {
        if (!captors.Contains(owner)) captors.Add(owner);
    }

    /// <summary>Lets go of what <paramref name="owner"/> captured; nothing when it holds nothing.</summary>
    public void Release(object owner)
    {
        if (!captors.Remove(owner) || captors.Count > 0) return;
        awaitingLift = held || up;
    }

    internal bool PointerDownRaw => down;
    internal bool PointerHeldRaw => held;
    internal bool PointerUpRaw => up;

    private bool backTaken;

    /// <summary>Something already took this frame's back press.</summary>
    internal bool BackTaken => backTaken;

    /// <summary>The back action (Escape, a phone's back button) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>
    /// True for the first caller in a frame in which the back action went down, so one press closes one thing.
    /// The back stack asks first; a press that no pushed handler or scene default took is left to behaviours.
    /// </summary>
    public bool TakeBackPress()
    {
        if (!BackPressed || backTaken) return false;
        backTaken = true;
        return true;
    }

    /// <summary>The keys that went down this frame.</summary>
    public KeySet KeysPressed { get; private set; }

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool KeyPressed(Key key) => KeysPressed.Contains(key);

    /// <summary>When off, only the first touch counts.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => IsCaptured ? 0 : MultiTouchEnabled ? touchCount : Math.Min(touchCount, 1);
    public Touch GetTouch(int index) => index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void BeginFrame(InputFrame frame)
    {
        bool wasHeld = held;
        Delta = frame.PointerPosition - Position;
        Position = frame.PointerPosition;
        held = frame.PointerHeld;
        down = held && !wasHeld;
        up = !held && wasHeld;
        if (down) Delta = Vector2.Zero;
        BackPressed = frame.BackPressed;
        KeysPressed = frame.KeysPressed;
        wheel = frame.Wheel;
        backTaken = false;
        touches = frame.Touches;
        touchCount = frame.TouchCount;
        if (awaitingLift && !held && !up) awaitingLift = false;
    }
}
