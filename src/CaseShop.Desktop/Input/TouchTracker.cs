using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Desktop.Input;

/// Gives each finger its phase by comparing this frame's fingers with the last frame's: new ones began, known ones
/// moved or stayed, and vanished ones ended (reported for one frame). Allocates nothing per frame.
public sealed class TouchTracker
{
    public const int MaxFingers = 10;

    private readonly int[] lastIds = new int[MaxFingers];
    private readonly Vector2[] lastPositions = new Vector2[MaxFingers];
    private int lastCount;

    /// This frame's touches; the first <see cref="Count"/> entries count.
    public Touch[] Touches { get; } = new Touch[MaxFingers * 2];
    public int Count { get; private set; }

    /// Takes the fingers down now (ids and reference-screen positions, equal lengths) and works out the touches.
    public void Update(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> positions)
    {
        int fingers = Math.Min(Math.Min(ids.Length, positions.Length), MaxFingers);
        Count = 0;
        for (int i = 0; i < fingers; i++)
        {
            int last = IndexOfLast(ids[i]);
            var position = positions[i];
            if (last < 0) Touches[Count++] = new Touch(ids[i], position, Vector2.Zero, TouchPhase.Began);
            else
            {
                var delta = position - lastPositions[last];
                Touches[Count++] = new Touch(ids[i], position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
        }
        for (int j = 0; j < lastCount; j++)
            if (!ids[..fingers].Contains(lastIds[j]))
                Touches[Count++] = new Touch(lastIds[j], lastPositions[j], Vector2.Zero, TouchPhase.Ended);

        for (int i = 0; i < fingers; i++)
        {
            lastIds[i] = ids[i];
            lastPositions[i] = positions[i];
        }
        lastCount = fingers;
    }

    private int IndexOfLast(int id)
    {
        for (int j = 0; j < lastCount; j++)
            if (lastIds[j] == id) return j;
        return -1;
    }
}
