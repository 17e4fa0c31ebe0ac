using System.Numerics;

namespace CaseShop.Desktop.Input;

/// One button (a mouse button or a key) read many times between frames, handed to the frames one change at a time:
/// a press and its release that both fall between two frames are seen as a frame with the button down, then a frame
/// with it up, each where it happened. Allocates nothing.
public sealed class ButtonEdges
{
    private const int MaxPending = 16;

    private readonly (bool Down, Vector2 At)[] pending = new (bool, Vector2)[MaxPending];
    private int first, count;
    private bool lastRecorded;

    /// Whether the button is down for the frame being read, and where the pointer was when it got so.
    public bool Down { get; private set; }
    public Vector2 At { get; private set; }

    /// Whether the button went down in the frame being read.
    public bool Pressed { get; private set; }

    /// Whether the frame being read took a change (so <see cref="At"/> is where it happened).
    public bool Changed { get; private set; }

    /// Whether a press is waiting for a frame to read it.
    public bool PressPending
    {
        get
        {
            for (int i = 0; i < count; i++)
                if (pending[(first + i) % MaxPending].Down) return true;
            return false;
        }
    }

    /// Takes one reading: <paramref name="pressedSinceLast"/> says it went down since the last reading (even if it is
    /// up again), <paramref name="downNow"/> whether it is down now.
    public void Record(bool pressedSinceLast, bool downNow, Vector2 at)
    {
        if (pressedSinceLast)
        {
            if (lastRecorded) Push(false, at); // it was let go before this press
            Push(true, at);
            if (!downNow) Push(false, at);
        }
        else if (downNow != lastRecorded) Push(downNow, at);
    }

    /// Moves to the next frame: the oldest change not yet seen becomes its state; with none, the state stays.
    public void NextFrame()
    {
        Pressed = false;
        Changed = count > 0;
        if (count == 0) return;
        var (down, at) = pending[first];
        first = (first + 1) % MaxPending;
        count--;
        Pressed = down && !Down;
        Down = down;
        At = at;
    }

    private void Push(bool down, Vector2 at)
    {
        lastRecorded = down;
        // A storm of changes in one frame keeps the latest ones.
        if (count == MaxPending)
        {
            first = (first + 1) % MaxPending;
            count--;
        }
        pending[(first + count) % MaxPending] = (down, at);
        count++;
    }
}
