using System.Numerics;

namespace AdvancedMobilePaint;

/// The points of a straight line from start to end (Bresenham, each visited once) on which a stamp falls: every
/// (⌊brushSize / 2⌋ + 1)-th point counted from the start, so consecutive discs overlap by about half their radius.
internal struct StampLine
{
    private readonly int x1, y1, dx, dy, sx, sy, period;
    private int x0, y0, err, count;
    private bool done;

    public StampLine(Vector2 start, Vector2 end, int brushSize)
    {
        x0 = (int)start.X;
        y0 = (int)start.Y;
        x1 = (int)end.X;
        y1 = (int)end.Y;
        dx = Math.Abs(x1 - x0);
        dy = Math.Abs(y1 - y0);
        sx = x0 < x1 ? 1 : -1;
        sy = y0 < y1 ? 1 : -1;
        err = dx - dy;
        period = brushSize / 2;
        Current = default;
    }

    public (int X, int Y) Current { get; private set; }

    public readonly StampLine GetEnumerator() => this;

    public bool MoveNext()
    {
        while (!done)
        {
            var point = (x0, y0);
            bool stamp = ++count > period;
            if (stamp) count = 0;
            if (x0 == x1 && y0 == y1) done = true;
            else Step();
            if (stamp)
            {
                Current = point;
                return true;
            }
        }
        return false;
    }

    private void Step()
    {
        int e2 = 2 * err;
        if (e2 > -dy)
        {
            err -= dy;
            x0 += sx;
        }
        if (e2 < dx)
        {
            err += dx;
            y0 += sy;
        }
    }
}
