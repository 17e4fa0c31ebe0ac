using System.Numerics;

namespace CaseShop.Engine;

/// The primary pointer and the touches as scripts read them during a frame.
public sealed class PointerInput
{
    public const float ScreenWidth = 1080, ScreenHeight = 1920;

    private Touch[] touches = Array.Empty<Touch>();
    private int touchCount;

    private bool down, held, up;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsDown => down && !BlockedForScene;
    public bool IsHeld => held && !BlockedForScene;
    public bool IsUp => up && !BlockedForScene;

    /// Set while an overlay above every scene (a full-screen ad) takes the pointer: scripts then see no press and
    /// no touch; only pointer events, which reach the overlay on top, go on.
    public bool BlockedForScene { get; internal set; }

    internal bool PointerDownRaw => down;
    internal bool PointerHeldRaw => held;
    internal bool PointerUpRaw => up;

    private bool backTaken;

    /// Something already took this frame's back press.
    internal bool BackTaken => backTaken;

    /// The back action (Escape, a phone's back button) went down this frame.
    public bool BackPressed { get; private set; }

    /// True for the first caller in a frame in which the back action went down, so one press closes one thing.
    /// The back stack asks first; a press that no pushed handler or scene default took is left to behaviours.
    public bool TakeBackPress()
    {
        if (!BackPressed || backTaken) return false;
        backTaken = true;
        return true;
    }

    /// When off, only the first touch counts.
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => BlockedForScene ? 0 : MultiTouchEnabled ? touchCount : Math.Min(touchCount, 1);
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
        backTaken = false;
        touches = frame.Touches;
        touchCount = frame.TouchCount;
    }
}
