using System.Numerics;

namespace CaseShop.Engine;

/// The primary pointer and the touches as scripts read them during a frame.
public sealed class PointerInput
{
    public const float ScreenWidth = 1080, ScreenHeight = 1920;

    private Touch[] touches = Array.Empty<Touch>();
    private int touchCount;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsDown { get; private set; }
    public bool IsHeld { get; private set; }
    public bool IsUp { get; private set; }

    private bool backTaken;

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

    public int TouchCount => MultiTouchEnabled ? touchCount : Math.Min(touchCount, 1);
    public Touch GetTouch(int index) => index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void BeginFrame(InputFrame frame)
    {
        bool wasHeld = IsHeld;
        Delta = frame.PointerPosition - Position;
        Position = frame.PointerPosition;
        IsHeld = frame.PointerHeld;
        IsDown = IsHeld && !wasHeld;
        IsUp = !IsHeld && wasHeld;
        if (IsDown) Delta = Vector2.Zero;
        BackPressed = frame.BackPressed;
        backTaken = false;
        touches = frame.Touches;
        touchCount = frame.TouchCount;
    }
}
