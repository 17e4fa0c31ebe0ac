using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// What a host read from its devices for one frame: the primary pointer in screen units (the 1080 × 1920
/// reference screen, origin bottom-left), the touches, of which the first <see cref="TouchCount"/> entries count, the
/// back action, the keys that went down and the turn of the mouse wheel.
/// </summary>
public readonly struct InputFrame
{
    public InputFrame(Vector2 pointerPosition, bool pointerHeld, Touch[]? touches = null, int touchCount = 0, bool backPressed = false,
        KeySet keysPressed = default, float wheel = 0)
    {
        KeysPressed = keysPressed;
        Wheel = wheel;
        BackPressed = backPressed;
        PointerPosition = pointerPosition;
        PointerHeld = pointerHeld;
        Touches = touches ?? Array.Empty<Touch>();
        TouchCount = touchCount;
    }

    public Vector2 PointerPosition { get; }
    public bool PointerHeld { get; }
    public Touch[] Touches { get; }
    public int TouchCount { get; }
    /// <summary>The back action went down this frame (Escape on a keyboard, the back button of a phone).</summary>
    public bool BackPressed { get; }
    /// <summary>The keys that went down since the frame before.</summary>
    public KeySet KeysPressed { get; }
    /// <summary>Notches the mouse wheel turned since the frame before, positive away from the player (to scroll up).</summary>
    public float Wheel { get; }
}
