using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The marble looks of the marble mode: veined stone in the game's candy colours, over a case, and as round swatches
/// for the pattern grid.
public static class MarbleArt
{
    /// Ground, vein and accent of each look, by pattern number.
    public static readonly (Color Ground, Color Vein, Color Accent)[] Looks =
    {
        (Palette.Cream, Palette.Lilac, Palette.Lemon),
        (Palette.Blush, Palette.PinkDeep, Palette.Lemon),
        (Color.FromHex("#EEF8FF"), Palette.Sky, Palette.Ink),
        (Color.FromHex("#E8FFF6"), Color.FromHex("#2FB48C"), Palette.Lemon),
        (Palette.Ink, Palette.Pink, Palette.Lemon),
        (Color.FromHex("#FFF1E6"), Palette.Peach, Palette.Lilac),
        (Color.FromHex("#F4EEFF"), Palette.Ink, Palette.Pink),
        (Palette.Lemon, Color.FromHex("#FF9A3D"), Palette.White),
    };

    /// Veined stone: soft clouds of the vein colour in the ground, then veins that wander across the picture, each a
    /// wide soft haze under a crisp line, splitting into thinner branches, with a few fine lines of the accent.
    /// <paramref name="area"/> is where the stone must show (the case, or the swatch), in the canvas's current units.
    private static void Stone(SKCanvas canvas, int n, SKRect area)
    {
        var (ground, vein, accent) = Looks[n];
        var random = new Random(11 + n * 7);
        float size = MathF.Max(area.Width, area.Height);
        canvas.Clear(ground.ToSkia());
        using var cloud = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f) };
        for (int i = 0; i < 10; i++)
        {
            cloud.Color = (i % 3 == 0 ? accent : vein).WithAlpha(0.08f + 0.08f * (float)random.NextDouble()).ToSkia();
            canvas.DrawOval(area.Left + Next(random) * area.Width, area.Top + Next(random) * area.Height,
                size * (0.12f + 0.2f * Next(random)), size * (0.06f + 0.1f * Next(random)), cloud);
        }
        for (int i = 0; i < 4; i++)
            Vein(canvas, random, area, vein, size * (0.006f + 0.01f * Next(random)), branches: 1);
        for (int i = 0; i < 2; i++)
            Vein(canvas, random, area, accent, size * 0.005f, branches: 0);
    }

    private static float Next(Random random) => (float)random.NextDouble();

    /// One vein from a point on the area's left or top edge, bending at random as it crosses to the far side.
    private static void Vein(SKCanvas canvas, Random random, SKRect area, Color colour, float width, int branches)
    {
        var start = random.Next(2) == 0
            ? new SKPoint(area.Left, area.Top + Next(random) * area.Height)
            : new SKPoint(area.Left + Next(random) * area.Width, area.Top);
        var target = new SKPoint(area.Left + (0.4f + 0.6f * Next(random)) * area.Width, area.Top + (0.4f + 0.6f * Next(random)) * area.Height);
        float heading = MathF.Atan2(target.Y - start.Y, target.X - start.X);
        float length = SKPoint.Distance(start, target) * 1.3f;
        Stroke(canvas, random, start, heading, length, colour, width, branches);
    }

    private static void Stroke(SKCanvas canvas, Random random, SKPoint start, float heading, float length, Color colour, float width, int branches)
    {
        var points = new List<SKPoint> { start };
        float step = length / 24, course = heading;
        var at = start;
        for (int i = 0; i < 24; i++)
        {
            // Wanders, but keeps to its course, as a crack in stone does.
            heading += (Next(random) - 0.5f) * 0.9f - (heading - course) * 0.3f;
            at = new SKPoint(at.X + MathF.Cos(heading) * step, at.Y + MathF.Sin(heading) * step);
            points.Add(at);
        }
        using var path = SkiaPaths.Of(b =>
        {
            b.MoveTo(points[0]);
            for (int i = 1; i + 1 < points.Count; i += 2) b.QuadTo(points[i], points[i + 1]);
        });
        using var haze = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = width * 5,
            Color = colour.WithAlpha(0.22f).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 2.5f),
        };
        canvas.DrawPath(path, haze);
        using var line = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = width,
            Color = colour.WithAlpha(0.85f).ToSkia(), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.35f),
        };
        canvas.DrawPath(path, line);
        for (int b = 0; b < branches; b++)
        {
            var from = points[4 + random.Next(points.Count - 8)];
            Stroke(canvas, random, from, heading + (random.Next(2) == 0 ? 0.8f : -0.8f), length * 0.35f, colour, width * 0.55f, branches - 1);
        }
    }

    /// Pattern <paramref name="n"/> cut to the case of <paramref name="phone"/>, with the case's shine and outline.
    public static Pattern Case(int phone, int n) => new($"marble-case:{phone}:{n}", (canvas, w, h) =>
    {
        var shape = PhoneShape.Of(phone);
        float s = CaseDrawing.Begin(canvas, shape, w);
        CaseDrawing.Shadow(canvas, shape, s);
        CaseDrawing.Clip(canvas, shape, s);
        Stone(canvas, n, PhoneShape.Scaled(shape.Case, s));
        canvas.Restore();
        CaseDrawing.Shine(canvas, shape, s);
        CaseDrawing.Outline(canvas, shape, s);
    });

    /// The bare case before a pattern is chosen: plain white stone, waiting for its veins.
    public static Pattern Blank(int phone) => new($"marble-blank:{phone}", (canvas, w, h) =>
    {
        var shape = PhoneShape.Of(phone);
        float s = CaseDrawing.Begin(canvas, shape, w);
        CaseDrawing.PlainCase(canvas, shape, s, Palette.Cream.ToSkia());
        CaseDrawing.Shine(canvas, shape, s);
        CaseDrawing.Outline(canvas, shape, s);
    });

    /// A round polished swatch of pattern <paramref name="n"/> for the grid.
    public static Pattern Swatch(int n) => new($"marble-swatch:{n}", (canvas, w, h) =>
    {
        float r = MathF.Min(w, h) / 2 - 6;
        var centre = new SKPoint(w / 2f, h / 2f);
        using (var shadow = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f) })
            canvas.DrawCircle(centre.X, centre.Y + r * 0.07f, r, shadow);
        using var clip = SkiaPaths.Of(b => b.AddCircle(centre.X, centre.Y, r));
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        Stone(canvas, n, new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r));
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 110), IsAntialias = true })
            canvas.DrawOval(centre.X - r * 0.3f, centre.Y - r * 0.55f, r * 0.5f, r * 0.22f, gloss);
        canvas.Restore();
        using var ring = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(4, r * 0.07f) };
        canvas.DrawCircle(centre.X, centre.Y, r, ring);
    });
}
