/*
 * Builds the picture of a glitter bottle from an entry of the Bottles table. Bottle scales a
 * design 100 units wide and 140 high to the canvas height, takes the outline from Body, and uses
 * that one path for the shadow, the glass, the clip round the glitter and the ink line. Cap then
 * draws the lid over the finished body. Body and Cap share the same units and both choose by
 * shape, so a change to a bottle's neck has to be made in both.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The glitter bottles of the acrylic mode: four bottle shapes, each holding its glitter in its three tints (main,
/// light, dark), which are also the tints of the grains it sprinkles.
public static class GlitterArt
{
    public enum BottleShape { Jar, Tube, Heart, Shaker }

    /// <summary>
    /// The position here is the n that Bottle takes. Entries 4 and 5 reuse the jar and the tube in
    /// other tints.
    /// </summary>
    public static readonly (BottleShape Shape, Color Main, Color Light, Color Dark)[] Bottles =
    {
        (BottleShape.Jar, Palette.Pink, Palette.Blush, Palette.PinkDeep),
        (BottleShape.Tube, Palette.Sky, Color.FromHex("#E3F5FF"), Color.FromHex("#4A9FE0")),
        (BottleShape.Heart, Palette.Lilac, Color.FromHex("#EDE4FF"), Palette.Ink),
        (BottleShape.Shaker, Palette.Lemon, Palette.Cream, Color.FromHex("#E0A526")),
        (BottleShape.Jar, Palette.Mint, Color.FromHex("#E6FFF6"), Color.FromHex("#2FB48C")),
        (BottleShape.Tube, Palette.Peach, Color.FromHex("#FFF1E6"), Color.FromHex("#F07A3A")),
    };

    public static Pattern Bottle(int n) => new($"glitter-bottle:{n}", (canvas, w, h) =>
    {
        // The index is not checked beforehand, so one outside the table throws here, while
        // drawing.
        var (shape, main, light, dark) = Bottles[n];
        // The bottle stands 140 units tall in the middle of the picture, whatever its shape.
        float s = h / 140f;
        // Centres the 100-unit design: on a 200 × 140 canvas s is 1 and the shift is 50. It stays
        // in force for everything below, the cap included.
        canvas.Translate((w - 100 * s) / 2, 0);
        using var body = Body(shape, s);
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow.ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4 * s) };
        canvas.Save();
        canvas.Translate(0, 5 * s);
        canvas.DrawPath(body, shadow);
        canvas.Restore();
        using var glass = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
        canvas.DrawPath(body, glass);
        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        var bounds = body.Bounds;
        // The top 30% of the bounds stays empty glass. A jar runs from 40 to 132 units, so its
        // glitter starts at 67.6. The heart's Bounds also take in its curves' control points, so
        // they reach a little past the visible shape.
        float level = bounds.Top + bounds.Height * 0.3f;
        using var heap = new SKPaint { IsAntialias = true, Color = main.ToSkia() };
        canvas.DrawRect(bounds.Left, level, bounds.Width, bounds.Bottom - level, heap);
        // Seeding by n gives two bottles of one shape different grains, yet the same bottle the
        // same grains on each drawing.
        var random = new Random(n * 17 + 1);
        using var grain = new SKPaint { IsAntialias = true };
        Color[] tints = [light, dark, Color.White, main];
        // Each grain takes four random numbers in a fixed order: tint, x, y, radius. Adding or
        // reordering a draw changes the whole scatter. Grains may fall outside the outline, where
        // the clip hides them.
        for (int i = 0; i < 260; i++)
        {
            grain.Color = tints[random.Next(tints.Length)].ToSkia();
            canvas.DrawCircle(bounds.Left + (float)random.NextDouble() * bounds.Width, level + (float)random.NextDouble() * (bounds.Bottom - level), (0.8f + 1.6f * (float)random.NextDouble()) * s, grain);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 190) };
        canvas.DrawRoundRect(new SKRect(bounds.Left + bounds.Width * 0.16f, bounds.Top + bounds.Height * 0.12f, bounds.Left + bounds.Width * 0.26f, bounds.Bottom - bounds.Height * 0.2f), 3 * s, 3 * s, gloss);
        // Ends the clip before the outline is inked, as the stroke is centred on the path and
        // would lose its outer half.
        canvas.Restore();
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 5 * s, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(body, ink);
        // Drawn last so the lid covers the body's outline at the neck: the jar's cap reaches down
        // to 42 units and its body starts at 40.
        Cap(canvas, shape, s, dark, ink);
    });

    /// <summary>
    /// Returns a new path already scaled to pixels; the caller disposes it.
    /// </summary>
    private static SKPath Body(BottleShape shape, float s)
    {
        using var path = new SKPathBuilder();
        switch (shape)
        {
            case BottleShape.Jar:
                path.AddRoundRect(new SKRoundRect(new SKRect(14 * s, 40 * s, 86 * s, 132 * s), 22 * s));
                break;
            case BottleShape.Tube:
                path.AddRoundRect(new SKRoundRect(new SKRect(30 * s, 34 * s, 70 * s, 134 * s), 18 * s));
                break;
            case BottleShape.Heart:
                // Starts at the bottom tip, climbs the left lobe, dips to the notch at (50, 58)
                // and comes back down the right side, mirrored about x = 50.
                path.MoveTo(50 * s, 132 * s);
                path.CubicTo(8 * s, 100 * s, 4 * s, 60 * s, 28 * s, 48 * s);
                path.CubicTo(40 * s, 42 * s, 48 * s, 50 * s, 50 * s, 58 * s);
                path.CubicTo(52 * s, 50 * s, 60 * s, 42 * s, 72 * s, 48 * s);
                path.CubicTo(96 * s, 60 * s, 92 * s, 100 * s, 50 * s, 132 * s);
                path.Close();
                break;
            // The shaker, widening from 48 units at the top to 68 at the base.
            default:
                path.MoveTo(26 * s, 46 * s);
                path.LineTo(74 * s, 46 * s);
                path.LineTo(84 * s, 132 * s);
                path.LineTo(16 * s, 132 * s);
                path.Close();
                break;
        }
        return path.Detach();
    }

    /// <summary>
    /// Borrows the caller's ink paint, so lid and body have the same line; Bottle still owns it.
    /// </summary>
    private static void Cap(SKCanvas canvas, BottleShape shape, float s, Color colour, SKPaint ink)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = colour.ToSkia() };
        var cap = shape switch
        {
            BottleShape.Jar => new SKRect(20 * s, 20 * s, 80 * s, 42 * s),
            BottleShape.Tube => new SKRect(32 * s, 10 * s, 68 * s, 36 * s),
            BottleShape.Heart => new SKRect(38 * s, 22 * s, 62 * s, 46 * s),
            _ => new SKRect(24 * s, 18 * s, 76 * s, 46 * s),
        };
        canvas.DrawRoundRect(cap, 7 * s, 7 * s, fill);
        canvas.DrawRoundRect(cap, 7 * s, 7 * s, ink);
        if (shape == BottleShape.Shaker)
        {
            using var hole = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia() };
            // Holes at 38, 50 and 62 units, evenly spaced about the middle of the cap.
            for (int i = 0; i < 3; i++) canvas.DrawCircle((38 + i * 12) * s, 30 * s, 2.6f * s, hole);
        }
    }
}
