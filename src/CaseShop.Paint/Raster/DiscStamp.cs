/*
 * Turns a disc's row widths into spans of picture texels and has a brush fill them. Stamp clips
 * row by row and takes one of two paths: a whole-row copy when neither blending nor a lock
 * applies, otherwise WriteEach, which tests the lock and then blends or replaces each texel.
 */
using System.Runtime.InteropServices;
using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// Writes one disc of a brush into a picture, clipped to its edges (no wrap-around), and reports the rectangle it touched.
internal static class DiscStamp
{
    public static RectInt Stamp<TBrush>(PixelPicture picture, int x, int y, in StampRules rules, TBrush brush)
        where TBrush : struct, IDiscBrush
    {
        var disc = rules.Disc;
        int r = disc.Radius;
        if (r == 0) return default;
        // Only the centre pixel decides, and a centre outside the picture skips the test, so a
        // disc may still cover black near its rim.
        if (!rules.CanDrawOnBlack && picture.Contains(x, y) && picture.IsOpaqueBlack(x, y)) return default;

        var texels = picture.Texels;
        int width = picture.Width;
        bool eachPixel = rules.Blend || rules.LockMask is not null;
        // The upper bounds are exclusive. Radius 2 centred on (0, 0) has half width 1 in rows 0
        // and 1, so it reports (0, 0, 2, 2). Pixels held back by the lock still count.
        int xMin = int.MaxValue, xMax = int.MinValue, yMin = int.MaxValue, yMax = int.MinValue;
        for (int py = Math.Max(y - r, 0), yEnd = Math.Min(y + r, picture.Height); py < yEnd; py++)
        {
            int h = disc.HalfWidth(py - y);
            if (h < 0) continue;
            int x0 = Math.Max(x - h, 0), x1 = Math.Min(x + h + 1, width);
            if (x0 >= x1) continue;
            var row = texels.Slice(py * width + x0, x1 - x0);
            if (eachPixel) WriteEach(row, x0, py, width, rules, brush);
            else brush.CopyRow(row, x0, py);
            xMin = Math.Min(xMin, x0);
            xMax = Math.Max(xMax, x1);
            yMin = Math.Min(yMin, py);
            yMax = py + 1;
        }
        return xMin > xMax ? default : new RectInt(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    private static void WriteEach<TBrush>(Span<uint> row, int x0, int py, int width, in StampRules rules, TBrush brush)
        where TBrush : struct, IDiscBrush
    {
        var bytes = MemoryMarshal.AsBytes(row);
        var lockMask = rules.LockMask;
        for (int i = 0; i < row.Length; i++)
        {
            int px = x0 + i;
            if (lockMask is not null && lockMask[(py * width + px) * 4] != 1) continue;
            var colour = brush.TexelAt(px, py);
            if (rules.Blend) Blend(bytes.Slice(i * 4, 4), colour, rules.Strength, brush);
            else row[i] = PixelPicture.Pack(colour);
        }
    }

    private static void Blend<TBrush>(Span<byte> texel, Color32 colour, float strength, TBrush brush)
        where TBrush : struct, IDiscBrush
    {
        float t = Math.Clamp(strength * colour.A / 255f, 0f, 1f);
        texel[0] = Mix(texel[0], colour.R, t);
        texel[1] = Mix(texel[1], colour.G, t);
        texel[2] = Mix(texel[2], colour.B, t);
        texel[3] = Mix(texel[3], colour.A, brush.AlphaWeight(t, colour.A, strength));
    }

    /// <summary>
    /// The cast drops the fraction: from 0 toward 255 at t = 0.5 gives 127. The difference is an
    /// int, so a darker brush lowers the byte without wrapping.
    /// </summary>
    private static byte Mix(byte old, byte brush, float t) => (byte)(old + (brush - old) * t);
}
