using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The pop-it mode's pictures: the soft silicone case with a socket under every bubble, and the bubble itself, raised
/// and popped. Bubbles are drawn in white shades and tinted per row, so one picture serves every colour.
public static class PopItArt
{
    /// The rainbow the rows of bubbles run through, top to bottom.
    public static readonly Color[] RowColours =
    {
        Palette.Pink, Palette.Peach, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lilac,
    };

    public static readonly Color CaseColour = Color.FromHex("#FFF0F6");

    public static Pattern Case(int phone) => new($"popit-case:{phone}", (canvas, w, h) =>
    {
        var layout = CaseLayout.Of(phone);
        CaseDrawing.WithPieces(canvas, layout, w, CaseColour.ToSkia(), 60, s =>
        {
            using var socket = new SKPaint { IsAntialias = true };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f * s, Color = Palette.Ink.WithAlpha(0.18f).ToSkia() };
            foreach (var (centre, radius) in layout.Bubbles)
            {
                float x = centre.X * s, y = centre.Y * s, r = (radius + 5) * s;
                using var shade = SKShader.CreateRadialGradient(new SKPoint(x, y - r * 0.2f), r * 1.2f,
                    [Palette.Ink.WithAlpha(0.16f).ToSkia(), Palette.Ink.WithAlpha(0.04f).ToSkia()], SKShaderTileMode.Clamp);
                socket.Shader = shade;
                canvas.DrawCircle(x, y, r, socket);
                canvas.DrawCircle(x, y, r, rim);
            }
        });
    });

    /// A raised bubble: a dome lit from the top left with a bright highlight.
    public static readonly Pattern Bubble = new("popit-bubble", (canvas, w, h) =>
    {
        float r = MathF.Min(w, h) / 2 - 3, cx = w / 2f, cy = h / 2f;
        using var dome = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.5f,
                [SKColors.White, new SKColor(238, 238, 238), new SKColor(196, 196, 196)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, r, dome);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, r * 0.08f), Color = new SKColor(150, 150, 150) };
        canvas.DrawCircle(cx, cy, r - ring.StrokeWidth / 2, ring);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) };
        canvas.DrawOval(cx - r * 0.32f, cy - r * 0.42f, r * 0.3f, r * 0.17f, gloss);
        canvas.DrawCircle(cx + r * 0.05f, cy - r * 0.52f, r * 0.06f, gloss);
    });

    /// A popped bubble: the dome pushed in. A flat rim, then a hollow shaded deep at its top (the rim's shadow) and lit
    /// at its bottom, so it reads as a dip where the raised bubble reads as a dome.
    public static readonly Pattern Popped = new("popit-popped", (canvas, w, h) =>
    {
        float r = MathF.Min(w, h) / 2 - 3, cx = w / 2f, cy = h / 2f;
        using var rim = new SKPaint { IsAntialias = true, Color = new SKColor(222, 222, 222) };
        canvas.DrawCircle(cx, cy, r, rim);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, r * 0.08f), Color = new SKColor(150, 150, 150) };
        canvas.DrawCircle(cx, cy, r - outline.StrokeWidth / 2, outline);
        float hollow = r * 0.74f;
        using var dip = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - hollow), new SKPoint(cx, cy + hollow),
                [new SKColor(120, 120, 120), new SKColor(175, 175, 175), new SKColor(245, 245, 245)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(cx, cy, hollow, dip);
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.07f), Color = new SKColor(255, 255, 255, 220), StrokeCap = SKStrokeCap.Round };
        using var arcPath = new SKPathBuilder();
        arcPath.AddArc(new SKRect(cx - hollow, cy - hollow, cx + hollow, cy + hollow), 30, 120);
        using var arc = arcPath.Detach();
        canvas.DrawPath(arc, lip);
    });
}
