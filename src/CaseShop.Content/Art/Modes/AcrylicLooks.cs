namespace CaseShop.Content;

/// The finished acrylic looks of a case: the colour's brush strokes over the case's square, kept only where the case
/// is (its coverage as alpha), so like every case look it is transparent black exactly where the case is not.
internal static class AcrylicLooks
{
    public static byte[] Painted(CaseLayers l, int colour, int seed)
    {
        int side = l.Side;
        var strokes = SkiaPixels.Draw(side, side, canvas => AcrylicArt.Strokes(colour, seed).Draw(canvas, side, side));
        var pixels = new byte[side * side * 4];
        for (int i = 0; i < l.Coverage.Length; i++)
        {
            var a = (byte)Math.Round(l.Coverage[i] * 255);
            if (a == 0) continue;
            int o = i * 4;
            pixels[o] = strokes[o];
            pixels[o + 1] = strokes[o + 1];
            pixels[o + 2] = strokes[o + 2];
            pixels[o + 3] = a;
        }
        return pixels;
    }
}
