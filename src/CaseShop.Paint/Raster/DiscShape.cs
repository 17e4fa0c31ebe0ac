namespace AdvancedMobilePaint;

/// The disc of one radius r: the pixels (dx, dy), dx and dy from −r to r − 1, with dx² + dy² &lt; r². Its rows are
/// worked out once, so a stamp only looks them up.
internal sealed class DiscShape
{
    private readonly int[] halfWidths;

    public DiscShape(int radius)
    {
        Radius = Math.Max(radius, 0);
        halfWidths = new int[2 * Radius];
        for (int dy = -Radius; dy < Radius; dy++) halfWidths[dy + Radius] = Compute(Radius, dy);
    }

    public int Radius { get; }

    /// The largest dx of row dy inside the disc (the row runs from −dx to dx), or −1 when the row is empty.
    public int HalfWidth(int dy) => (uint)(dy + Radius) < (uint)halfWidths.Length ? halfWidths[dy + Radius] : -1;

    private static int Compute(int radius, int dy)
    {
        int room = radius * radius - dy * dy - 1;
        if (room < 0) return -1;
        int h = (int)Math.Sqrt(room);
        while (h * h > room) h--;
        while ((h + 1) * (h + 1) <= room) h++;
        return h;
    }
}
