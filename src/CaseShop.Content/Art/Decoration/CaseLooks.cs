using CaseShop.Engine;

namespace CaseShop.Content;

/// The looks of a case, computed texel by texel on its layers. Every look is transparent black exactly where the
/// case is not, so those texels match between all of them; inside the case no two looks share a texel.
internal static class CaseLooks
{
    private static readonly Color GlueTint = Color.FromHex("#F2FAFF");
    /// Wet paint reads a shade deeper: a near-black plum over any colour, lighter than none of them.
    private static readonly Color WetShade = Color.FromHex("#1C0E2A");
    /// Glue lies in wavy beads this many texels apart (on the 408-texel square), each about a third as wide.
    private const float BeadSpacing = 40, BeadShare = 0.36f, BeadWave = 8, BeadWavelength = 72;

    public static byte[] Plain(CaseLayers l) => Each(l, (x, y, i) => Rgb(l.Case, i));

    /// Wet glue, which must read on a case of any colour: a milky film with glossy streaks, and squeezed beads of glue
    /// lying across it, each lit from above (a bright crest) with a shaded rim, and a few bubbles; the dark rims show on
    /// pale cases, the milk and the crests on dark ones.
    public static byte[] Glued(CaseLayers l)
    {
        var noise = new ValueNoise(23);
        return Each(l, (x, y, i) => GlueAt(Rgb(l.Case, i), x * 408f / l.Side, y * 408f / l.Side, Streaks(l.Side, x, y), noise));
    }

    private static Color GlueAt(Color bare, float x, float y, float streak, ValueNoise noise)
    {
        var colour = Mix(bare, GlueTint, 0.22f + 0.3f * streak);
        // Across a bead, -1 at its lower edge to 1 at its upper; beyond ±1 the film between beads. A squeezed bead
        // wanders and swells as it goes.
        float wander = BeadWave * MathF.Sin(x * MathF.Tau / BeadWavelength + MathF.Floor(y / BeadSpacing) * 1.7f) + (noise.Turbulence(x / 50f, y / 50f, 2) - 0.5f) * 10;
        float width = BeadSpacing * BeadShare * (0.75f + 0.5f * noise.Turbulence(x / 30f + 7, y / 30f, 1));
        float u = y - wander;
        float across = ((u % BeadSpacing + BeadSpacing) % BeadSpacing - BeadSpacing / 2) / (width / 2);
        if (MathF.Abs(across) < 1.15f)
        {
            float body = MathF.Sqrt(Math.Max(0, 1 - across * across));
            float rim = MathF.Exp(-MathF.Pow((MathF.Abs(across) - 1) / 0.2f, 2));
            float shade = across < 0 ? -across * 0.4f : 0;
            float crest = MathF.Exp(-MathF.Pow((across - 0.35f) / 0.26f, 2));
            colour = Mix(colour, GlueTint, 0.35f * body);
            colour = Mix(colour, Palette.Ink, 0.5f * rim + shade * body);
            colour = Mix(colour, Color.White, 0.85f * crest);
        }
        return Bubble(colour, x, y);
    }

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

    /// A few small air bubbles caught in the glue: a shaded ring with a bright point, one at most in each cell.
    private static Color Bubble(Color colour, float x, float y)
    {
        const float Cell = 26;
        float cx = MathF.Floor(x / Cell), cy = MathF.Floor(y / Cell);
        float chance = Hash((int)cx, (int)cy, 5);
        if (chance > 0.22f) return colour;
        float radius = 2.5f + 2.5f * Hash((int)cx, (int)cy, 6);
        var centre = new System.Numerics.Vector2((cx + 0.25f + 0.5f * Hash((int)cx, (int)cy, 7)) * Cell, (cy + 0.25f + 0.5f * Hash((int)cx, (int)cy, 8)) * Cell);
        float d = System.Numerics.Vector2.Distance(new System.Numerics.Vector2(x, y), centre) / radius;
        if (d > 1.2f) return colour;
        colour = Mix(colour, Palette.Ink, 0.4f * MathF.Exp(-MathF.Pow((d - 1) / 0.2f, 2)));
        float glint = System.Numerics.Vector2.Distance(new System.Numerics.Vector2(x, y), centre + new System.Numerics.Vector2(-0.35f, 0.35f) * radius) / (radius * 0.35f);
        return glint < 1 ? Mix(colour, Color.White, 0.85f * (1 - glint)) : colour;
    }

    /// The sheen of wet paint, laid over a freshly sprayed case and faded out as it dries: the paint a shade deeper,
    /// glossy streaks, and beads of wet paint each with a bright crescent and a shaded side.
    public static byte[] Wet(CaseLayers l)
    {
        int side = l.Side;
        var pixels = new byte[side * side * 4];
        float scale = 408f / side;
        for (int y = 0, i = 0; y < side; y++)
            for (int x = 0; x < side; x++, i++)
            {
                float cover = l.Coverage[i];
                if (cover <= 0) continue;
                float gloss = 0.7f * Streaks(side, x, y);
                var (glint, shadow) = Droplet(x * scale, y * scale);
                // Highlights over the deepening, "over" in straight alpha.
                float light = Math.Max(gloss, glint), dark = Math.Max(0.32f, shadow);
                float alpha = light + dark * (1 - light);
                var c = Color.Lerp(WetShade, Color.White, light / alpha).ToColor32();
                int o = i * 4;
                (pixels[o], pixels[o + 1], pixels[o + 2]) = (c.R, c.G, c.B);
                pixels[o + 3] = (byte)Math.Round(alpha * cover * 255);
            }
        return pixels;
    }

    /// A bead of wet paint in each cell that has one: how bright its crescent and how deep its shade are at (x, y).
    private static (float Glint, float Shadow) Droplet(float x, float y)
    {
        const float Cell = 18;
        int cx = (int)MathF.Floor(x / Cell), cy = (int)MathF.Floor(y / Cell);
        if (Hash(cx, cy, 15) > 0.5f) return (0, 0);
        float radius = 2.5f + 3f * Hash(cx, cy, 16);
        float mx = (cx + 0.25f + 0.5f * Hash(cx, cy, 17)) * Cell, my = (cy + 0.25f + 0.5f * Hash(cx, cy, 18)) * Cell;
        float d = MathF.Sqrt((x - mx) * (x - mx) + (y - my) * (y - my)) / radius;
        if (d > 1.3f) return (0, 0);
        // Light from the upper left: the crescent there, the shade to the lower right.
        float toward = ((mx - x) + (y - my)) / (radius * 1.414f);
        float glint = d < 1 ? 0.85f * Math.Clamp(toward * 1.6f, 0, 1) * MathF.Exp(-MathF.Pow((d - 0.65f) / 0.3f, 2)) : 0;
        float shadow = 0.5f * Math.Clamp(-toward, 0, 1) * MathF.Exp(-MathF.Pow((d - 0.95f) / 0.25f, 2));
        return (glint, shadow);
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
