/*
 * Draws the ad pictures in code with Skia, as patterns that pair a name with a drawing routine
 * taking a canvas and a size. Strip and VideoScreen build a pattern for the colours they are
 * given, while Garden and Comet are fixed and shared. Both marks go through InBadge, which centres
 * a square on the canvas, paints the badge and calls back with the side s, so their coordinates
 * are fractions of s. Later shapes cover earlier ones, so the order of the draw calls is part of
 * each picture.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The pictures of the simulated ads: bright banner strips and video screens, and the marks of the two made-up
/// products the house ads advertise (a pocket garden, a comet kitten), drawn to fill the square they are given.
public static class AdArt
{
    /// A rounded strip with a diagonal candy gradient, a gloss along the top and the plum outline.
    public static Pattern Strip(Color from, Color to) => new($"ad-strip:{from}:{to}", (canvas, w, h) =>
    {
        // Both follow the height within limits: a strip 100 high gets an outline of 5 and a radius
        // of 30, one 200 high gets 8 and 48.
        float outline = Math.Clamp(h * 0.05f, 4, 8), radius = Math.Min(h * 0.3f, 48);
        // A stroke straddles its path, so insetting by the whole outline width leaves half of it
        // as a margin and the picture's edge cuts nothing off.
        var body = new SKRect(outline, outline, w - outline, h - outline);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, radius, radius, fill);
        }
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 80), IsAntialias = true })
        {
            // The gloss is g high with end radius g / 2, which makes it a pill; it is shortened by
            // the corner radius at both ends to stay clear of the rounded corners.
            float g = body.Height * 0.16f;
            canvas.DrawRoundRect(new SKRect(body.Left + radius, body.Top + g * 0.5f, body.Right - radius, body.Top + g * 1.5f), g / 2, g / 2, gloss);
        }
        using var stroke = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline };
        canvas.DrawRoundRect(body, radius, radius, stroke);
    });

    /// The screen a rewarded video plays on: a sky over rolling hills, in the product's colours.
    public static Pattern VideoScreen(Color sky, Color hills) => new($"ad-video:{sky}:{hills}", (canvas, w, h) =>
    {
        float outline = 10, radius = 56;
        var body = new SKRect(outline, outline, w - outline, h - outline);
        using var clip = new SKRoundRect(body, radius);
        // The clip keeps sky and hills inside the rounded corners. It has to be lifted by Restore
        // before the outline is drawn, or the outer half of that stroke would be cut away.
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [sky.ToSkia(), Palette.Cream.ToSkia()], SKShaderTileMode.Clamp);
            canvas.DrawRect(body, fill);
        }
        using (var hill = new SKPaint { Color = hills.ToSkia(), IsAntialias = true })
        {
            // The ovals are centred below the bottom edge, so just their tops show as hills,
            // reaching up to 0.74 and 0.75 of the height.
            canvas.DrawOval(w * 0.25f, h * 1.02f, w * 0.55f, h * 0.28f, hill);
            hill.Color = hills.WithAlpha(0.7f).ToSkia();
            canvas.DrawOval(w * 0.85f, h * 1.05f, w * 0.5f, h * 0.3f, hill);
        }
        // The dots look scattered but follow a formula, so every render gives the same picture: x
        // advances evenly while (i * 7) % 5 steps the height through 0, 2, 4, 1, 3.
        using (var dot = new SKPaint { Color = new SKColor(255, 255, 255, 170), IsAntialias = true })
            for (int i = 0; i < 14; i++)
                canvas.DrawCircle(w * (0.08f + 0.065f * i), h * (0.12f + 0.09f * ((i * 7) % 5)), w * 0.008f + (i % 3) * 2, dot);
        canvas.Restore();
        using var stroke = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline };
        canvas.DrawRoundRect(body, radius, radius, stroke);
    });

    /// The pocket garden's mark: a terracotta pot with three leaves and a sun, on a round mint badge.
    public static readonly Pattern Garden = new("ad-garden", (canvas, w, h) => InBadge(canvas, w, h, Palette.Mint, Palette.Lemon, s =>
    {
        using var sun = new SKPaint { Color = Palette.Lemon.ToSkia(), IsAntialias = true };
        canvas.DrawCircle(s * 0.72f, s * 0.28f, s * 0.11f, sun);
        using var leaf = new SKPaint { Color = Color.FromHex("#3FBF7F").ToSkia(), IsAntialias = true };
        using var vein = new SKPaint { Color = Color.FromHex("#2E9963").ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.02f, StrokeCap = SKStrokeCap.Round };
        // Each leaf is drawn upright from its root at the origin, then placed by the translate and
        // rotate; Save and Restore keep one leaf's turn from adding to the next. The pot comes
        // afterwards and its rim, from 0.55s, hides the roots at 0.56s.
        foreach (var (angle, length) in new[] { (-40f, 0.26f), (0f, 0.32f), (40f, 0.26f) })
        {
            canvas.Save();
            canvas.Translate(s * 0.5f, s * 0.56f);
            canvas.RotateDegrees(angle);
            canvas.DrawOval(0, -s * length / 2, s * 0.075f, s * length / 2, leaf);
            canvas.DrawLine(0, -s * 0.02f, 0, -s * length * 0.85f, vein);
            canvas.Restore();
        }
        using var pot = new SKPaint { Color = Color.FromHex("#E9825B").ToSkia(), IsAntialias = true };
        Polygon(canvas, pot, [new(s * 0.32f, s * 0.58f), new(s * 0.68f, s * 0.58f), new(s * 0.62f, s * 0.82f), new(s * 0.38f, s * 0.82f)]);
        pot.Color = Color.FromHex("#D06A45").ToSkia();
        canvas.DrawRoundRect(new SKRect(s * 0.29f, s * 0.55f, s * 0.71f, s * 0.63f), s * 0.03f, s * 0.03f, pot);
    }));

    /// The comet kitten's mark: a star-shaped kitten face trailing a rainbow tail, on a round night-lilac badge.
    public static readonly Pattern Comet = new("ad-comet", (canvas, w, h) => InBadge(canvas, w, h, Color.FromHex("#6F5BD6"), Palette.Pink, s =>
    {
        using var tail = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = s * 0.07f };
        Color[] colours = [Palette.Pink, Palette.Peach, Palette.Lemon, Palette.Mint, Palette.Sky];
        for (int i = 0; i < colours.Length; i++)
        {
            tail.Color = colours[i].ToSkia();
            // The offset runs from -0.12s to 0.12s, with the middle colour at 0; the far ends take
            // 0.3 of it, so they gather behind the star.
            float o = (i - 2) * s * 0.06f;
            canvas.DrawLine(s * 0.16f + o, s * 0.74f - o, s * 0.5f + o * 0.3f, s * 0.5f - o * 0.3f, tail);
        }
        using var star = new SKPaint { Color = Palette.Lemon.ToSkia(), IsAntialias = true };
        var points = new SKPoint[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Ten corners 36 degrees apart alternate between outer and inner radius. The start at
            // -90 degrees points up because y grows downwards: corner 0 is (0.6s, 0.18s), corner 1
            // about (0.67s, 0.32s).
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float r = s * (i % 2 == 0 ? 0.24f : 0.12f);
            points[i] = new SKPoint(s * 0.6f + r * (float)Math.Cos(a), s * 0.42f + r * (float)Math.Sin(a));
        }
        Polygon(canvas, star, points);
        using var face = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true };
        // Eyes and cheeks are placed evenly about x = 0.6s, the star's centre, so they must move
        // with it.
        canvas.DrawCircle(s * 0.56f, s * 0.42f, s * 0.022f, face);
        canvas.DrawCircle(s * 0.64f, s * 0.42f, s * 0.022f, face);
        using var cheek = new SKPaint { Color = Palette.Pink.WithAlpha(0.8f).ToSkia(), IsAntialias = true };
        canvas.DrawCircle(s * 0.53f, s * 0.47f, s * 0.02f, cheek);
        canvas.DrawCircle(s * 0.67f, s * 0.47f, s * 0.02f, cheek);
    }));

    /// <summary>
    /// Fills the closed outline through the points in their order; it needs at least one, as an
    /// empty array fails on points[0].
    /// </summary>
    private static void Polygon(SKCanvas canvas, SKPaint paint, SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i]);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// Draws a round badge in <paramref name="ground"/> with a <paramref name="rim"/> ring, then the mark on a square of side s.
    private static void InBadge(SKCanvas canvas, int w, int h, Color ground, Color rim, Action<float> mark)
    {
        float s = Math.Min(w, h);
        // On a canvas of 200 by 120, s is 120 and the origin moves to (40, 0). All the drawing
        // below, the mark included, relies on this shift.
        canvas.Translate((w - s) / 2, (h - s) / 2);
        using (var shadow = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true })
            canvas.DrawCircle(s / 2, s / 2 + s * 0.03f, s * 0.46f, shadow);
        using (var fill = new SKPaint { Color = ground.ToSkia(), IsAntialias = true })
            canvas.DrawCircle(s / 2, s / 2, s * 0.46f, fill);
        using (var ring = new SKPaint { Color = rim.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.045f })
            canvas.DrawCircle(s / 2, s / 2, s * 0.42f, ring);
        mark(s);
        // Drawn after the mark so the rim line stays on top of it. The width never falls below 3,
        // so small badges keep a visible edge: s = 80 would otherwise give 2.4.
        using var outline = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(3, s * 0.03f) };
        canvas.DrawCircle(s / 2, s / 2, s * 0.46f, outline);
    }
}
