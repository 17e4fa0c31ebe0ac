namespace AdvancedMobilePaint;

/// The disc of radius r: the pixels (dx, dy), dx and dy from −r to r − 1, with dx² + dy² &lt; r².
internal static class DiscShape
{
    /// The largest dx of row dy inside the disc (the row runs from −dx to dx), or −1 when the row is empty.
    public static int HalfWidth(int radius, int dy)
    {
        if (dy < -radius || dy >= radius) return -1;
        int room = radius * radius - dy * dy - 1;
        if (room < 0) return -1;
        int h = (int)Math.Sqrt(room);
        while (h * h > room) h--;
        while ((h + 1) * (h + 1) <= room) h++;
        return h;
    }
}
