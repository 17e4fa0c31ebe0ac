using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Desktop.Input;

/// Turns one frame's fingers and mouse into what the engine reads. With no finger on the screen, the held left
/// mouse button is reported as one finger, so a mouse stroke begins, moves or stays, and ends as a touch does and
/// the paint canvas joins its stamps as under a finger. Allocates nothing per frame.
public sealed class PointerTouches
{
    /// The id of the finger that stands for the mouse; real fingers have ids from 0 up.
    public const int MouseFingerId = -1;

    private readonly TouchTracker tracker = new();
    private readonly int[] ids = new int[TouchTracker.MaxFingers];
    private readonly Vector2[] positions = new Vector2[TouchTracker.MaxFingers];

    /// <param name="fingerIds">Ids of the fingers down now, with their <paramref name="fingerPositions"/> in reference-screen units.</param>
    public InputFrame Frame(ReadOnlySpan<int> fingerIds, ReadOnlySpan<Vector2> fingerPositions, Vector2 pointer, bool held, bool back,
        KeySet keys = default, float wheel = 0)
    {
        int fingers = Math.Min(Math.Min(fingerIds.Length, fingerPositions.Length), TouchTracker.MaxFingers);
        fingerIds[..fingers].CopyTo(ids);
        fingerPositions[..fingers].CopyTo(positions);
        if (fingers == 0 && held)
        {
            ids[0] = MouseFingerId;
            positions[0] = pointer;
            fingers = 1;
        }
        tracker.Update(ids.AsSpan(0, fingers), positions.AsSpan(0, fingers));
        return new InputFrame(pointer, held, tracker.Touches, tracker.Count, back, keys, wheel);
    }
}
