using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The fill-up mode's pictures: the clear tray case with a well under every compartment, the glassy lid a compartment
/// shows, the liquid that fills it (white, tinted by the chosen colour), and the syringe with its liquid.
public static class FillUpArt
{
    public static readonly Color CaseColour = Color.FromHex("#F3EEFF");

    public static Pattern Case(int phone) => new($"fillup-case:{phone}", (canvas, w, h) =>
    {
        var layout = CaseLayout.Of(phone);
        CaseDrawing.WithPieces(canvas, layout, w, CaseColour.ToSkia(), 80, s =>
        {
            using var well = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(0.1f).ToSkia() };
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 * s, Color = Palette.Lilac.ToSkia() };
            foreach (var (rect, radius) in layout.Compartments)
            {
                var r = PhoneShape.Scaled(rect, s);
                r.Inflate(3 * s, 3 * s);
                canvas.DrawRoundRect(r, (radius + 3) * s, (radius + 3) * s, well);
                canvas.DrawRoundRect(r, (radius + 3) * s, (radius + 3) * s, rim);
            }
        });
    });

    /// The empty compartment: faintly frosted, with a gloss stripe down its left side.
    public static Pattern Glass(float radiusShare) => new($"fillup-glass:{radiusShare:0.000}", (canvas, w, h) =>
    {
        float radius = MathF.Min(w, h) * radiusShare;
        var r = new SKRect(1, 1, w - 1, h - 1);
        using var frost = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) };
        canvas.DrawRoundRect(r, radius, radius, frost);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        float gw = MathF.Max(3, w * 0.09f);
        canvas.DrawRoundRect(new SKRect(w * 0.12f, h * 0.14f, w * 0.12f + gw, h * 0.62f), gw / 2, gw / 2, gloss);
    });

    /// The liquid of a compartment: white with a lighter top and a soft shade below, for tinting; shown filled from the bottom.
    public static Pattern Liquid(float radiusShare) => new($"fillup-liquid:{radiusShare:0.000}", (canvas, w, h) =>
    {
        float radius = MathF.Min(w, h) * radiusShare;
        var r = new SKRect(0, 0, w, h);
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, new SKColor(225, 225, 225)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(r, radius, radius, body);
        using var bubbles = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        var random = new Random(5);
        for (int i = 0; i < 6; i++)
            canvas.DrawCircle(w * (0.25f + 0.55f * (float)random.NextDouble()), h * (0.2f + 0.7f * (float)random.NextDouble()), MathF.Max(2, w * 0.04f * (0.5f + (float)random.NextDouble())), bubbles);
    });

    /// The syringe pointing down: a clear barrel with scale marks, the plunger at the top and the needle below.
    /// Its liquid is a picture of its own (<see cref="SyringeLiquid"/>) over the barrel's inside.
    public static readonly Pattern Syringe = new("syringe", (canvas, w, h) =>
    {
        float s = w / 100f;
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink.ToSkia(), Style = SKPaintStyle.Stroke, StrokeWidth = 5 * s, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        using var fill = new SKPaint { IsAntialias = true };
        // Plunger: thumb rest and rod.
        fill.Color = Palette.PinkDeep.ToSkia();
        var thumb = new SKRect(18 * s, 4 * s, 82 * s, 18 * s);
        canvas.DrawRoundRect(thumb, 6 * s, 6 * s, fill);
        canvas.DrawRoundRect(thumb, 6 * s, 6 * s, ink);
        fill.Color = Palette.Pink.ToSkia();
        var rod = new SKRect(43 * s, 18 * s, 57 * s, 60 * s);
        canvas.DrawRect(rod, fill);
        canvas.DrawRect(rod, ink);
        // Needle.
        fill.Color = new SKColor(220, 226, 240);
        using (var needle = SkiaPaths.Of(b =>
        {
            b.MoveTo(46 * s, 214 * s);
            b.LineTo(54 * s, 214 * s);
            b.LineTo(51 * s, 262 * s);
            b.LineTo(49 * s, 262 * s);
            b.Close();
        }))
        {
            canvas.DrawPath(needle, fill);
            canvas.DrawPath(needle, ink);
        }
        var hub = new SKRect(38 * s, 196 * s, 62 * s, 216 * s);
        fill.Color = Palette.Lilac.ToSkia();
        canvas.DrawRoundRect(hub, 5 * s, 5 * s, fill);
        canvas.DrawRoundRect(hub, 5 * s, 5 * s, ink);
        // Barrel with flanges, glassy.
        var flange = new SKRect(8 * s, 52 * s, 92 * s, 64 * s);
        fill.Color = Palette.Lilac.ToSkia();
        canvas.DrawRoundRect(flange, 6 * s, 6 * s, fill);
        canvas.DrawRoundRect(flange, 6 * s, 6 * s, ink);
        var barrel = Barrel(s);
        fill.Color = new SKColor(255, 255, 255, 90);
        canvas.DrawRoundRect(barrel, 10 * s, 10 * s, fill);
        using var marks = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(0.55f).ToSkia(), StrokeWidth = 3 * s, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 6; i++)
        {
            float y = 84 * s + i * 20 * s;
            canvas.DrawLine(barrel.Right - 18 * s, y, barrel.Right - (i % 2 == 0 ? 6 : 10) * s, y, marks);
        }
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        canvas.DrawRoundRect(new SKRect(barrel.Left + 7 * s, barrel.Top + 10 * s, barrel.Left + 14 * s, barrel.Bottom - 16 * s), 3.5f * s, 3.5f * s, gloss);
        canvas.DrawRoundRect(barrel, 10 * s, 10 * s, ink);
    });

    /// The syringe's liquid: white for tinting, filling the barrel below the plunger's rubber.
    public static readonly Pattern SyringeLiquid = new("syringe-liquid", (canvas, w, h) =>
    {
        float s = w / 100f;
        var barrel = Barrel(s);
        barrel.Inflate(-5 * s, -5 * s);
        barrel.Top = 74 * s;
        using var liquid = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(barrel.Left, 0), new SKPoint(barrel.Right, 0),
                [new SKColor(235, 235, 235), SKColors.White, new SKColor(215, 215, 215)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(barrel, 6 * s, 6 * s, liquid);
        using var rubber = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(0.85f).ToSkia() };
        canvas.DrawRoundRect(new SKRect(barrel.Left, 62 * s, barrel.Right, 76 * s), 4 * s, 4 * s, rubber);
    });

    /// The syringe pictures are 100 × 270 art units; the barrel in those units.
    public const float SyringeAspect = 100f / 270f;

    private static SKRect Barrel(float s) => new(22 * s, 58 * s, 78 * s, 200 * s);
}
