using CaseShop.Engine;

namespace CaseShop.Content;

/// The looks of a case, computed texel by texel on its layers. Every look is transparent black exactly where the
/// case is not, so those texels match between all of them; inside the case no two looks share a texel.
internal static class CaseLooks
{
    private static readonly Color GlueTint = Color.FromHex("#ECF8FF");

    public static byte[] Plain(CaseLayers l) => Each(l, (x, y, i) => Rgb(l.Case, i));

    /// Wet glue: the plain case under a cool clear film, with two glossy streaks across it.
    public static byte[] Glued(CaseLayers l) => Each(l, (x, y, i) =>
    {
        float streak = Streaks(l.Side, x, y);
        return Mix(Rgb(l.Case, i), GlueTint, 0.3f + 0.45f * streak);
    });

    /// Sprayed paint: a soft gradient from a deeper shade at the bottom to a lighter one at the top, mottled like a
    /// spray's uneven coats and speckled with fine droplets.
    public static byte[] Sprayed(CaseLayers l, Color paint, int seed)
    {
        var noise = new ValueNoise(seed + 11);
        var deep = Mix(paint, Color.Black, 0.16f);
        var light = Mix(paint, Color.White, 0.3f);
        return Each(l, (x, y, i) =>
        {
            var colour = Mix(deep, light, y / (float)l.Side);
            float mottle = (noise.Turbulence(x / 40f, y / 40f, 3) - 0.5f) * 0.22f;
            colour = mottle > 0 ? Mix(colour, Color.White, mottle) : Mix(colour, Color.Black, -mottle);
            float drop = Hash(x, y, seed);
            if (drop < 0.06f) colour = Mix(colour, Color.White, 0.22f);
            else if (drop > 0.96f) colour = Mix(colour, Color.Black, 0.14f);
            return colour;
        });
    }

    /// The gloss over a finished case: white streaks in the case's shape, with the outline and the camera on top.
    public static byte[] Shine(CaseLayers l)
    {
        int side = l.Side;
        var pixels = new byte[side * side * 4];
        for (int y = 0, i = 0; y < side; y++)
            for (int x = 0; x < side; x++, i++)
            {
                float gloss = l.Coverage[i] * (0.1f + 0.45f * Streaks(side, x, y));
                float rimAlpha = l.Rim[i * 4 + 3] / 255f;
                float alpha = rimAlpha + gloss * (1 - rimAlpha);
                int o = i * 4;
                if (alpha <= 0) continue;
                for (int c = 0; c < 3; c++)
                    pixels[o + c] = (byte)Math.Round((l.Rim[o + c] * rimAlpha + 255 * gloss * (1 - rimAlpha)) / alpha);
                pixels[o + 3] = (byte)Math.Round(alpha * 255);
            }
        return pixels;
    }

    /// Two diagonal streaks, a broad soft one and a narrow bright one, 0 to 1.
    private static float Streaks(int side, int x, int y)
    {
        float d = (x - y * 0.55f) / side;
        float broad = MathF.Exp(-MathF.Pow((d - 0.12f) / 0.07f, 2));
        float narrow = MathF.Exp(-MathF.Pow((d + 0.2f) / 0.025f, 2));
        return Math.Min(1, broad * 0.7f + narrow);
    }

    private static byte[] Each(CaseLayers l, Func<int, int, int, Color> colourAt)
    {
        int side = l.Side;
        var pixels = new byte[side * side * 4];
        for (int y = 0, i = 0; y < side; y++)
            for (int x = 0; x < side; x++, i++)
            {
                var a = (byte)Math.Round(l.Coverage[i] * 255);
                if (a == 0) continue;
                var c = colourAt(x, y, i).ToColor32();
                int o = i * 4;
                pixels[o] = c.R;
                pixels[o + 1] = c.G;
                pixels[o + 2] = c.B;
                pixels[o + 3] = a;
            }
        return pixels;
    }

    private static Color Rgb(byte[] pixels, int i) => new(pixels[i * 4] / 255f, pixels[i * 4 + 1] / 255f, pixels[i * 4 + 2] / 255f);

    private static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0, 1)) with { A = 1 };

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (uint)(seed * 83492791 + 1);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return h / (float)uint.MaxValue;
    }
}
