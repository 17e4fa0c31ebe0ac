using SkiaSharp;

namespace CaseShop.Content;

/// The pieces every case look shares, drawn on the square around the case that the decoration frame shows the phone
/// on (<see cref="CaseArt.SquareSide"/>), so a case picture lies exactly over the phone: the drop
/// shadow, the clip to the case with its camera hole, the shine and the plum outline.
internal static class CaseDrawing
{
    /// Sets the canvas up to draw in the phone's art units on a picture of the case's square <paramref name="side"/>
    /// pixels wide; returns the scale, art units to pixels, that the shape's paths take.
    public static float Begin(SKCanvas canvas, PhoneShape shape, int side)
    {
        var square = shape.Square();
        float s = side / square.Width;
        canvas.Translate(-square.Left * s, -square.Top * s);
        return s;
    }

    public static void Shadow(SKCanvas canvas, PhoneShape shape, float s)
    {
        using var path = shape.CasePath(s);
        using var paint = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8 * s) };
        canvas.Save();
        canvas.Translate(0, 12 * s);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// Clips what follows to the case; pair with canvas.Restore().
    public static void Clip(SKCanvas canvas, PhoneShape shape, float s, float inset = 0)
    {
        using var path = shape.CasePath(s, inset * s);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
    }

    /// A soft diagonal shine across the case and a light rim along its top edge.
    public static void Shine(SKCanvas canvas, PhoneShape shape, float s, byte alpha = 70)
    {
        Clip(canvas, shape, s);
        var r = PhoneShape.Scaled(shape.Case, s);
        using var band = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [SKColors.Transparent, new SKColor(255, 255, 255, alpha), SKColors.Transparent, new SKColor(255, 255, 255, (byte)(alpha / 2)), SKColors.Transparent],
                [0.18f, 0.3f, 0.42f, 0.5f, 0.58f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(r, band);
        canvas.Restore();
    }

    /// What of a picture of the case on its square is the case: the whole outline, camera block and outline stroke
    /// included, opaque; the mat round it clear.
    public static Pattern Silhouette(int phone) => new($"case-silhouette:{phone}", (canvas, w, h) =>
    {
        var shape = PhoneShape.Of(phone);
        float s = Begin(canvas, shape, w);
        var outer = PhoneShape.Scaled(shape.Case, s);
        float halfStroke = OutlineWidth / 2 * s;
        outer.Inflate(halfStroke, halfStroke);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRoundRect(outer, shape.CornerRadius * s + halfStroke), fill);
    });

    /// The widest outline drawn round a case: the phones' own art strokes theirs this wide.
    private const float OutlineWidth = 10;

    public static void Outline(SKCanvas canvas, PhoneShape shape, float s, float width = 9)
    {
        using var path = shape.CasePath(s);
        using var paint = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * s };
        canvas.DrawPath(path, paint);
    }

    /// A whole case in one colour with its shadow, shine and outline, the ground the mode's pieces sit on.
    public static void PlainCase(SKCanvas canvas, PhoneShape shape, float s, SKColor colour)
    {
        Shadow(canvas, shape, s);
        using var path = shape.CasePath(s);
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(path, fill);
    }

    /// The case of the layout's phone in one colour with the mode's pieces pressed into it (drawn by
    /// <paramref name="pieces"/> inside the case's clip, given the scale), then the shine and the outline.
    public static void WithPieces(SKCanvas canvas, CaseLayout layout, int side, SKColor colour, byte shineAlpha, Action<float> pieces)
    {
        var shape = layout.Shape;
        float s = Begin(canvas, shape, side);
        PlainCase(canvas, shape, s, colour);
        Clip(canvas, shape, s);
        pieces(s);
        canvas.Restore();
        Shine(canvas, shape, s, shineAlpha);
        Outline(canvas, shape, s);
    }
}
