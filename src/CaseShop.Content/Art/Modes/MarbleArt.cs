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

    private static Pattern Stone(int n)
    {
        var (ground, vein, accent) = Looks[n];
        return Patterns.Marble(ground, vein, accent, seed: 11 + n * 7);
    }

    /// Pattern <paramref name="n"/> cut to the case of <paramref name="phone"/>, with the case's shine and outline.
    public static Pattern Case(int phone, int n) => new($"marble-case:{phone}:{n}", (canvas, w, h) =>
    {
        var shape = PhoneShape.Of(phone);
        float s = CaseDrawing.Begin(canvas, shape, w);
        CaseDrawing.Shadow(canvas, shape, s);
        CaseDrawing.Clip(canvas, shape, s);
        canvas.Save();
        canvas.ResetMatrix();
        Stone(n).Draw(canvas, w, h);
        canvas.Restore();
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
        Stone(n).Draw(canvas, w, h);
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 110), IsAntialias = true })
            canvas.DrawOval(centre.X - r * 0.3f, centre.Y - r * 0.55f, r * 0.5f, r * 0.22f, gloss);
        canvas.Restore();
        using var ring = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(4, r * 0.07f) };
        canvas.DrawCircle(centre.X, centre.Y, r, ring);
    });
}
