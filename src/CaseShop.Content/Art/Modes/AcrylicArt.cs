using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The acrylic mode's pictures: the paint colours, the finished look of a case painted in one of them (visible brush
/// strokes with bristle lines, not a flat fill), and the dish of paint the brush dips into.
public static class AcrylicArt
{
    public static IReadOnlyList<Color> Colours => CandyColours.All;

    /// Colour <paramref name="n"/> laid on in long overlapping brush strokes over the whole picture, each a band of
    /// lighter and darker bristle lines over the colour; cut to a case's shape it is that case's finished look.
    public static Pattern Strokes(int n, int seed) => new($"acrylic-strokes:{n}:{seed}", (canvas, w, h) =>
    {
        var colour = Colours[n];
        canvas.Clear(colour.ToSkia());
        var random = new Random(31 + seed * 13 + n);
        using var bristle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        float s = w / 400f;
        float strokeWidth = 46 * s;
        for (float x = -strokeWidth / 2; x < w + strokeWidth; x += strokeWidth * 0.62f)
        {
            float wobble = (float)random.NextDouble() * 24 * s - 12 * s;
            float shade = (float)random.NextDouble() * 0.24f - 0.12f;
            using var stroke = StrokePath(x, -20 * s, x + wobble, h + 20 * s, random, s);
            bristle.StrokeWidth = strokeWidth;
            bristle.Color = Shade(colour, shade).WithAlpha(0.55f).ToSkia();
            canvas.DrawPath(stroke, bristle);
            for (int line = 0; line < 9; line++)
            {
                float offset = (line - 4) / 4.5f * strokeWidth / 2;
                bristle.StrokeWidth = (1.2f + (float)random.NextDouble() * 2.2f) * s;
                bool light = random.Next(2) == 0;
                bristle.Color = Shade(colour, light ? 0.22f : -0.2f).WithAlpha(0.25f + 0.3f * (float)random.NextDouble()).ToSkia();
                canvas.Save();
                canvas.Translate(offset, 0);
                canvas.DrawPath(stroke, bristle);
                canvas.Restore();
            }
        }
    });

    /// A stroke from top to bottom that sways a little, as a hand's would.
    private static SKPath StrokePath(float x0, float y0, float x1, float y1, Random random, float s)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(x0, y0);
        float sway = 18 * s;
        path.CubicTo(x0 + ((float)random.NextDouble() - 0.5f) * sway, y0 + (y1 - y0) * 0.33f,
            x1 + ((float)random.NextDouble() - 0.5f) * sway, y0 + (y1 - y0) * 0.66f, x1, y1);
        return path.Detach();
    }

    /// Lighter towards white for a positive amount, darker towards the plum for a negative one.
    private static Color Shade(Color c, float amount) =>
        amount >= 0 ? Color.Lerp(c, Color.White, amount) : Color.Lerp(c, Palette.Ink, -amount);

    /// A white ceramic dish holding a glossy puddle of colour <paramref name="n"/>.
    public static Pattern Dip(int n) => new($"acrylic-dip:{n}", (canvas, w, h) =>
    {
        var colour = Colours[n];
        float cx = w / 2f, cy = h * 0.55f, rx = w / 2f - 6, ry = h * 0.36f;
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow.ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.03f) };
        canvas.DrawOval(cx, cy + h * 0.06f, rx, ry, shadow);
        using var dish = new SKPaint { IsAntialias = true, Color = Palette.Cream.ToSkia() };
        canvas.DrawOval(cx, cy, rx, ry, dish);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(4, w * 0.035f) };
        canvas.DrawOval(cx, cy, rx, ry, ink);
        using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSkia() };
        using (var puddle = SkiaPaths.Of(b => b.AddOval(new SKRect(cx - rx * 0.72f, cy - ry * 0.62f, cx + rx * 0.72f, cy + ry * 0.6f))))
        {
            canvas.DrawPath(puddle, paint);
            using var lip = new SKPaint { IsAntialias = true, Color = Shade(colour, -0.25f).ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.025f };
            canvas.DrawPath(puddle, lip);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        canvas.DrawOval(cx - rx * 0.25f, cy - ry * 0.3f, rx * 0.28f, ry * 0.12f, gloss);
    });

    /// A round daub of colour <paramref name="n"/> with brush marks, for the colour grid's buttons.
    public static Pattern Swatch(int n) => new($"acrylic-swatch:{n}", (canvas, w, h) =>
    {
        var colour = Colours[n];
        float r = MathF.Min(w, h) / 2 - 5, cx = w / 2f, cy = h / 2f;
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow.ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f) };
        canvas.DrawCircle(cx, cy + r * 0.07f, r, shadow);
        using var clip = SkiaPaths.Of(b => b.AddCircle(cx, cy, r));
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        canvas.Clear(colour.ToSkia());
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        var random = new Random(n + 3);
        for (int i = 0; i < 14; i++)
        {
            float y = cy - r + (i + 0.5f) * 2 * r / 14;
            mark.StrokeWidth = r * (0.04f + 0.05f * (float)random.NextDouble());
            mark.Color = Shade(colour, random.Next(2) == 0 ? 0.25f : -0.18f).WithAlpha(0.5f).ToSkia();
            canvas.DrawLine(cx - r, y + r * 0.1f, cx + r, y - r * 0.1f, mark);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) };
        canvas.DrawOval(cx - r * 0.3f, cy - r * 0.55f, r * 0.45f, r * 0.2f, gloss);
        canvas.Restore();
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(4, r * 0.08f) };
        canvas.DrawCircle(cx, cy, r, ring);
    });
}
