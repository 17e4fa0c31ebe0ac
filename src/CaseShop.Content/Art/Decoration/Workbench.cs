/*
 * Draws one background picture from back to front: striped wall, desk, cutting mat with its grid,
 * then loose sprinkles. Positions and sizes are shares of the canvas width or height, so the
 * layout follows whatever size it is drawn at. The later layers cover the earlier ones, so the
 * order of the blocks matters.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The bright workbench the decoration scenes are played on: a candy-striped wall behind, a peach desk with a teal
/// cutting mat where the case lies, and a few sprinkles of colour on the desk.
public static class Workbench
{
    /// A deep teal, darker than every paint and case colour, so each reads on the mat.
    public static readonly Color MatColour = Color.FromHex("#5B9E93");

    public static readonly Pattern Bench = new("workbench:2", (canvas, w, h) =>
    {
        float wall = h * 0.13f;
        using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, wall), [Palette.Blush.ToSkia(), Color.FromHex("#FFD3E4").ToSkia()], SKShaderTileMode.Clamp) })
            canvas.DrawRect(0, 0, w, wall, paint);
        // Stripes are w/18 wide and start every w/9, so stripe and gap are equal: at 900 pixels
        // wide, 50 on and 50 off.
        using (var stripe = new SKPaint { Color = new SKColor(255, 255, 255, 90) })
            for (float x = 0; x < w; x += w / 9f) canvas.DrawRect(x, 0, w / 18f, wall, stripe);

        using (var desk = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, wall), new SKPoint(0, h), [Color.FromHex("#FFD6B8").ToSkia(), Color.FromHex("#FFC49E").ToSkia()], SKShaderTileMode.Clamp) })
            canvas.DrawRect(0, wall, w, h - wall, desk);
        using (var edge = new SKPaint { Color = Palette.Ink.WithAlpha(0.18f).ToSkia() })
            canvas.DrawRect(0, wall, w, h * 0.012f, edge);

        var mat = new SKRect(w * 0.06f, h * 0.155f, w * 0.94f, h * 0.72f);
        float radius = w * 0.06f;
        using (var shadow = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.012f) })
        {
            var below = mat;
            below.Offset(0, h * 0.008f);
            canvas.DrawRoundRect(below, radius, radius, shadow);
        }
        using (var fill = new SKPaint { Color = MatColour.ToSkia(), IsAntialias = true })
            canvas.DrawRoundRect(mat, radius, radius, fill);
        // The grid lines run over the mat's full rectangle, so the clip trims them at the rounded
        // corners. It is lifted before the rim, whose outer half would otherwise be cut away.
        canvas.Save();
        using (var clip = new SKRoundRect(mat, radius)) canvas.ClipRoundRect(clip, antialias: true);
        using (var grid = new SKPaint { Color = new SKColor(255, 255, 255, 60), StrokeWidth = Math.Max(1, w / 540f) })
        {
            // One step taken from the width serves both directions, which keeps the cells square
            // on a canvas of another proportion.
            float step = w / 16f;
            for (float x = mat.Left; x < mat.Right; x += step) canvas.DrawLine(x, mat.Top, x, mat.Bottom, grid);
            for (float y = mat.Top; y < mat.Bottom; y += step) canvas.DrawLine(mat.Left, y, mat.Right, y, grid);
        }
        canvas.Restore();
        using (var rim = new SKPaint { Color = Palette.Ink.WithAlpha(0.5f).ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, w / 180f) })
            canvas.DrawRoundRect(mat, radius, radius, rim);

        // The fixed seed scatters the sprinkles the same way on each drawing.
        var random = new Random(7);
        Color[] sprinkles = [Palette.Pink, Palette.Lilac, Palette.Sky, Palette.Lemon, Palette.White];
        using var dot = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = w / 90f };
        for (int i = 0; i < 40; i++)
        {
            // Starting points lie between 0.74h and the bottom edge, below the mat, which ends at
            // 0.72h. The angle stays within half a turn, so its sine is not negative and a
            // sprinkle runs level or downwards, away from the mat.
            float x = (float)random.NextDouble() * w, y = h * (0.74f + 0.26f * (float)random.NextDouble());
            float angle = (float)(random.NextDouble() * Math.PI);
            dot.Color = sprinkles[i % sprinkles.Length].WithAlpha(0.8f).ToSkia();
            canvas.DrawLine(x, y, x + MathF.Cos(angle) * w / 50f, y + MathF.Sin(angle) * w / 50f, dot);
        }
    });
}
