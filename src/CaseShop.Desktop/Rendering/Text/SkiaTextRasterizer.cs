using SkiaSharp;

namespace CaseShop.Desktop.Rendering.Text;

/// Anti-aliased text from a TrueType family among the system's fonts (fontconfig's on Linux), with a round-joined
/// outline under the fill. The families are Linux's first, then Windows' own and macOS's own, so each system draws
/// with a plain bold sans of its own.
internal sealed class SkiaTextRasterizer : ITextRasterizer
{
    private static readonly string[] families = { "DejaVu Sans", "Noto Sans", "Liberation Sans", "FreeSans", "Segoe UI", "Helvetica Neue", "Arial", "sans-serif" };

    private readonly SKTypeface regular;
    private readonly SKTypeface bold;
    private readonly List<string> lines = new();

    private SkiaTextRasterizer(SKTypeface regular, SKTypeface bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public string Description => $"{regular.FamilyName} (TrueType, from the system's fonts)";

    /// The first family of the list that the system has, or null when it has none of them.
    public static SkiaTextRasterizer? TryCreate()
    {
        foreach (var family in families)
        {
            var regular = SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal);
            if (regular is null) continue;
            var bold = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) ?? regular;
            return new SkiaTextRasterizer(regular, bold);
        }
        return null;
    }

    public Raylib_cs.Texture2D Rasterize(TextKey key)
    {
        using var font = new SKFont(key.Bold ? bold : regular, key.PixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        LineWrapper.Wrap(key.Value, key.BoxWidth, s => font.MeasureText(s), lines);
        var metrics = font.Metrics;
        float lineHeight = metrics.Descent - metrics.Ascent + metrics.Leading;
        int pad = key.OutlinePixels + 1;
        int width = Math.Max(1, key.BoxWidth + pad * 2);
        int height = Math.Max(1, (int)MathF.Ceiling(lineHeight * lines.Count) + pad * 2);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { IsAntialias = true, Color = ToSkia(key.Colour) };
            using var outline = new SKPaint
            {
                IsAntialias = true, Color = ToSkia(key.Outline), Style = SKPaintStyle.Stroke,
                StrokeWidth = key.OutlinePixels * 2, StrokeJoin = SKStrokeJoin.Round,
            };
            for (int i = 0; i < lines.Count; i++)
            {
                float lineWidth = font.MeasureText(lines[i]);
                float x = pad + key.Alignment switch
                {
                    Engine.TextAlignment.Left => 0,
                    Engine.TextAlignment.Right => key.BoxWidth - lineWidth,
                    _ => (key.BoxWidth - lineWidth) / 2,
                };
                float baseline = pad + i * lineHeight - metrics.Ascent;
                if (key.OutlinePixels > 0 && key.Outline.A > 0) canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, outline);
                canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, fill);
            }
        }
        return RgbaUpload.Load(bitmap.GetPixelSpan(), width, height);
    }

    /// How wide one line of the text is at a size, in the units of that size.
    public float LineWidth(string text, float size, bool isBold)
    {
        using var font = new SKFont(isBold ? bold : regular, size) { Subpixel = true };
        return font.MeasureText(text);
    }

    public void Dispose()
    {
        regular.Dispose();
        if (bold != regular) bold.Dispose();
    }

    private static SKColor ToSkia(Engine.Color32 c) => new(c.R, c.G, c.B, c.A);
}
