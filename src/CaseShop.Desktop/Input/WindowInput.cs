using System.Numerics;
using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Input;

/// Reads the mouse (the primary pointer) and its wheel, the touch screen, the back key and the keys the engine knows
/// (letters, function keys and the page keys, see <see cref="KeyMap"/>) from the window, in reference-screen units.
/// The window's events are taken more often than frames are drawn (<see cref="Sample"/>), so a click or a key tap
/// that starts and ends between two frames still reaches the game, as a press and then a release.
public sealed class WindowInput
{
    private readonly PointerTouches touches = new();
    private readonly ButtonEdges button = new();
    private readonly ButtonEdges back = new();
    private readonly int[] ids = new int[TouchTracker.MaxFingers];
    private readonly Vector2[] positions = new Vector2[TouchTracker.MaxFingers];
    private Vector2 pointer;
    private KeySet keysWaiting;
    private float wheelWaiting;

    /// Whether the mouse button went down since the frame last read (as of the latest <see cref="Sample"/>).
    public bool PressWaiting => button.PressPending;

    /// Takes the mouse button, the keys and the wheel as they are after the window's latest event poll; call it once
    /// after every poll.
    public void Sample()
    {
        SampleButtons();
        // The window library keeps only the latest poll's turn of the wheel; the turns of the polls between frames add up.
        wheelWaiting += Raylib.GetMouseWheelMove();
    }

    /// The buttons and keys may be read again without a poll between: what they give is taken once.
    private void SampleButtons()
    {
        var at = Raylib.GetMousePosition();
        button.Record(MouseButtonHook.TakePressed(), Raylib.IsMouseButtonDown(MouseButton.Left), at);
        // The queue of pressed keys also holds keys already let go again.
        bool backTapped = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            backTapped |= key == KeyboardKey.Escape;
            if (KeyMap.OfPlace(key) is { } placed) keysWaiting = keysWaiting.With(placed);
        }
        for (int typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
            if (KeyMap.OfCharacter(typed) is { } letter) keysWaiting = keysWaiting.With(letter);
        back.Record(backTapped, Raylib.IsKeyDown(KeyboardKey.Escape), at);
    }

    public InputFrame Read(WindowSurface surface)
    {
        SampleButtons();
        float wheel = wheelWaiting;
        wheelWaiting = 0;
        button.NextFrame();
        back.NextFrame();
        var keys = keysWaiting;
        keysWaiting = KeySet.None;
        // A minimised window has no view to point into: the pointer stays where it was and no finger is down.
        bool hasView = surface.Pixels.Scale > 0;
        int fingers = hasView ? Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxFingers) : 0;
        for (int i = 0; i < fingers; i++)
        {
            ids[i] = Raylib.GetTouchPointId(i);
            positions[i] = surface.PointerToReference(Raylib.GetTouchPosition(i));
        }

        // A frame that takes a change of the button sees the pointer where that change happened.
        if (hasView) pointer = surface.PointerToReference(button.Changed ? button.At : Raylib.GetMousePosition());
        bool held = hasView && button.Down;
        return touches.Frame(ids.AsSpan(0, fingers), positions.AsSpan(0, fingers), pointer, held, back.Pressed, keys, wheel);
    }
}
