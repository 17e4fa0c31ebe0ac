using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// A name drawn as a playful mark: chunky rounded letters that bob up and down and lean in turn, each its own candy
/// colour, with a plum outline and a soft shadow. The letters are sized to fill the picture's width.
public static class Wordmark
{
    private static readonly Color[] LetterColours = [Palette.Pink, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Peach];

    public static Pattern Of(string name) => new($"wordmark:{name}", (canvas, w, h) =>
    {
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, h * 0.62f) { Edging = SKFontEdging.Antialias };
        var letters = name.Select(c => c.ToString()).ToArray();
        float[] advances = letters.Select(l => font.MeasureText(l)).ToArray();
        float spacing = -h * 0.01f, total = advances.Sum() + spacing * (letters.Length - 1);
        float scale = Math.Min(1, w * 0.9f / total);
        font.Size *= scale;
        float outline = font.Size * 0.16f;

        using var shadow = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round };
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outline * 0.6f);
        using var stroke = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true };
        using var shine = new SKPaint { Color = new SKColor(255, 255, 255, 150), IsAntialias = true };

        float x = (w - total * scale) / 2, baseline = h * 0.68f;
        for (int i = 0; i < letters.Length; i++)
        {
            float advance = advances[i] * scale;
            float bob = (i % 2 == 0 ? -1 : 1) * h * 0.035f;
            float lean = (i % 2 == 0 ? -6 : 5);
            canvas.Save();
            canvas.Translate(x + advance / 2, baseline + bob);
            canvas.RotateDegrees(lean);
            canvas.DrawText(letters[i], 0, outline * 0.7f, SKTextAlign.Center, font, shadow);
            canvas.DrawText(letters[i], 0, 0, SKTextAlign.Center, font, stroke);
            fill.Color = LetterColours[i % LetterColours.Length].ToSkia();
            canvas.DrawText(letters[i], 0, 0, SKTextAlign.Center, font, fill);
            // A small highlight near the top of each letter, as on a boiled sweet.
            canvas.DrawOval(-advance * 0.18f, -font.Size * 0.58f, advance * 0.14f, font.Size * 0.06f, shine);
            canvas.Restore();
            x += advance + spacing * scale;
        }
    });
}
