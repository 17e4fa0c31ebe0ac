using CaseShop.Engine;

namespace CaseShop.Desktop.Rendering;

/// The part of the screen that changed in a frame, as a few rectangles: overlapping ones are merged, and past
/// <see cref="MaxRects"/> the two whose union wastes least become one, so a frame redraws a handful of scissored
/// rectangles at most. Allocates nothing.
internal sealed class DirtyRegion
{
    public const int MaxRects = 6;

    private readonly RectInt[] rects = new RectInt[MaxRects + 1];

    public int Count { get; private set; }
    public RectInt this[int index] => rects[index];

    /// The pixels the rectangles cover (they do not overlap).
    public long Area
    {
        get
        {
            long area = 0;
            for (int i = 0; i < Count; i++) area += rects[i].Area;
            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(RectInt rect)
    {
        if (rect.IsEmpty) return;
        // A rectangle that overlaps another takes it in; the union may then overlap a third, so look again.
        for (int i = 0; i < Count; i++)
        {
            if (rects[i].Intersect(rect).IsEmpty) continue;
            rect = rect.Union(rects[i]);
            RemoveAt(i);
            i = -1;
        }
        rects[Count++] = rect;
        if (Count > MaxRects) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestWaste = long.MaxValue;
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
            {
                long waste = rects[a].Union(rects[b]).Area - rects[a].Area - rects[b].Area;
                if (waste >= bestWaste) continue;
                bestWaste = waste;
                (bestA, bestB) = (a, b);
            }
        var merged = rects[bestA].Union(rects[bestB]);
        RemoveAt(bestB);
        RemoveAt(bestA);
        Add(merged);
    }

    private void RemoveAt(int index)
    {
        rects[index] = rects[--Count];
    }
}
