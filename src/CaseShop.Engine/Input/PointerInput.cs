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

    /// The back action (Escape, a phone's back button) went down this frame.
    public bool BackPressed { get; private set; }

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
        touches = frame.Touches;
        touchCount = frame.TouchCount;
    }
}
