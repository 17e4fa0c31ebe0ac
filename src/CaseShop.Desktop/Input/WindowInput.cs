using System.Numerics;
using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Input;

/// Reads the mouse (the primary pointer), the touch screen and the back key from the window, in reference-screen units.
public sealed class WindowInput
{
    private readonly TouchTracker touches = new();
    private readonly int[] ids = new int[TouchTracker.MaxFingers];
    private readonly Vector2[] positions = new Vector2[TouchTracker.MaxFingers];
    private Vector2 pointer;

    /// <param name="letterbox">The letterbox in the units the window reports pointer positions in.</param>
    public InputFrame Read(Letterbox letterbox)
    {
        // A minimised window has no view to point into: the pointer stays where it was and no finger is down.
        bool hasView = letterbox.Scale > 0;
        int fingers = hasView ? Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxFingers) : 0;
        for (int i = 0; i < fingers; i++)
        {
            ids[i] = Raylib.GetTouchPointId(i);
            positions[i] = letterbox.WindowToReference(Raylib.GetTouchPosition(i));
        }
        touches.Update(ids.AsSpan(0, fingers), positions.AsSpan(0, fingers));

        if (hasView) pointer = letterbox.WindowToReference(Raylib.GetMousePosition());
        bool held = hasView && Raylib.IsMouseButtonDown(MouseButton.Left);
        bool back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        return new InputFrame(pointer, held, touches.Touches, touches.Count, back);
    }
}
