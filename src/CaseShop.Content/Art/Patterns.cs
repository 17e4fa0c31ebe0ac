/*
 * Builds pictures as a key paired with a drawing callback; nothing is painted until the callback
 * gets a canvas and a pixel size. Random and noise sources are created from the seed inside the
 * callback, so drawing twice at one size repeats the same picture. Gradients, dots, stripes,
 * checks and sparkles use Skia shapes, while noise and marble compute a colour per pixel through
 * DrawPixels. Keys record the parameters but not the drawing code, so an edited drawing keeps its
 * old key.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The procedural pictures the scenes share: soft backgrounds and the surface looks of decorated cases.
/// Each pattern's key carries every parameter, so two different looks never share a cache file.
public static class Patterns
{
    public static Pattern VerticalGradient(Color top, Color bottom) => new($"gradient:{top}:{bottom}", (canvas, w, h) =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, w, h, paint);
    });

    public static Pattern RadialGlow(Color centre, Color edge) => new($"glow:{centre}:{edge}", (canvas, w, h) =>
    {
        // The radius is 0.6 of the longer side: in a 100 by 100 picture it is 60, so the corners,
        // about 71 from the centre, are clamped to the plain edge colour.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), MathF.Max(w, h) * 0.6f,
                [centre.ToSkia(), edge.ToSkia()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, w, h, paint);
    });

    /// A ground colour sprinkled with soft round dots (terrazzo, sprinkles, a wallpaper).
    public static Pattern Speckle(Color ground, Color[] dots, int seed, float density = 1) =>
        new($"speckle:{ground}:{string.Join(',', dots)}:{seed}:{density}", (canvas, w, h) =>
        {
            canvas.Clear(ground.ToSkia());
            var random = new Random(seed);
            // The count follows the area, so 300 by 300 at density 1 gives 100 dots.
            int count = (int)(w * h / 900f * density);
            using var paint = new SKPaint { IsAntialias = true };
            for (int i = 0; i < count; i++)
            {
                // Colour, radius, x and y are drawn from one random sequence, so reordering these
                // calls changes the look of every seed. The array needs at least one colour once
                // there is a dot to draw.
                paint.Color = dots[random.Next(dots.Length)].ToSkia();
                // Between 0.6% and 1.8% of the shorter side, but at least one pixel. Since the
                // count grows with the area too, doubling both sides covers about four times the
                // share of the ground.
                float r = MathF.Max(1, MathF.Min(w, h) * (0.006f + (float)random.NextDouble() * 0.012f));
                canvas.DrawCircle((float)random.NextDouble() * w, (float)random.NextDouble() * h, r, paint);
            }
        });

    /// Soft cloudy noise between two colours.
    public static Pattern Noise(Color low, Color high, int seed, float cells = 6) =>
        new($"noise:{low}:{high}:{seed}:{cells}", (canvas, w, h) =>
        {
            var noise = new ValueNoise(seed);
            // Both axes are scaled to run from 0 to cells, so the clouds stretch with a picture
            // that is not square.
            DrawPixels(canvas, w, h, (x, y) => Color.Lerp(low, high, noise.Turbulence(x * cells / w, y * cells / h, 4)));
        });

    /// Diagonal candy stripes, <paramref name="stripes"/> pairs across the picture's width.
    public static Pattern Stripes(Color a, Color b, int stripes = 8) => new($"stripes:{a}:{b}:{stripes}", (canvas, w, h) =>
    {
        canvas.Clear(a.ToSkia());
        // The width is measured across the slanted line: at w = 800 with 8 stripes it is 50, which
        // spans about 71 of each 100-pixel step along a row.
        using var paint = new SKPaint { Color = b.ToSkia(), IsAntialias = true, StrokeWidth = w / (stripes * 2f), Style = SKPaintStyle.Stroke };
        float step = w / (float)stripes;
        // Each line moves right by h on its way down, so starting at -h is what fills the lower
        // left corner.
        for (float x = -h; x < w + h; x += step) canvas.DrawLine(x, 0, x + h, h, paint);
    });

    /// Square checks, <paramref name="cells"/> across the picture's width.
    public static Pattern Checks(Color a, Color b, int cells = 8) => new($"checks:{a}:{b}:{cells}", (canvas, w, h) =>
    {
        canvas.Clear(a.ToSkia());
        using var paint = new SKPaint { Color = b.ToSkia() };
        float cell = w / (float)cells;
        // Odd rows start one column in, which staggers the checks; the last row may run past the
        // bottom edge.
        for (int row = 0; row * cell < h; row++)
            for (int col = row % 2; col < cells; col += 2)
                canvas.DrawRect(col * cell, row * cell, cell, cell, paint);
    });

    /// Swirled marble: bands of the veins' colours through the ground, bent by turbulence.
    public static Pattern Marble(Color ground, Color vein, Color accent, int seed) =>
        new($"marble:{ground}:{vein}:{accent}:{seed}", (canvas, w, h) =>
        {
            var noise = new ValueNoise(seed);
            // Seeds that differ by a multiple of 7 can share an angle, yet their noise still has
            // its own seed.
            float angle = seed % 7 * 0.45f;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            DrawPixels(canvas, w, h, (x, y) =>
            {
                float u = (float)x / w, v = (float)y / h;
                float swirl = noise.Turbulence(u * 3, v * 3, 5) * 9;
                float band = MathF.Sin((u * cos + v * sin) * 12 + swirl);
                // Veins lie where the sine crosses zero, and the power thins them: a band of 0
                // gives 1, 0.1 about 0.53, and 0.5 only about 0.016.
                float veinAmount = MathF.Pow(1 - MathF.Abs(band), 6);
                // These bands run at right angles to the veins before the swirl bends both.
                // Negative sines must be cut to 0 first, because the even power would turn them
                // into extra accent bands.
                float accentAmount = MathF.Pow(MathF.Max(0, MathF.Sin((u * sin - v * cos) * 7 + swirl * 0.7f)), 14);
                return Color.Lerp(Color.Lerp(ground, vein, veinAmount), accent, accentAmount * 0.8f);
            });
        });

    /// A ground colour full of tiny sparkles: round flecks and a few four-pointed glints.
    public static Pattern Glitter(Color ground, Color sparkle, int seed) => new($"glitter:{ground}:{sparkle}:{seed}", (canvas, w, h) =>
    {
        canvas.Clear(ground.ToSkia());
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true };
        // Integer division: 300 by 300 gives 1500 flecks and, further down, 37 glints. Fleck and
        // glint sizes are in pixels and do not grow with the picture.
        int flecks = w * h / 60;
        for (int i = 0; i < flecks; i++)
        {
            paint.Color = Color.Lerp(sparkle, Color.White, (float)random.NextDouble()).WithAlpha(0.35f + 0.65f * (float)random.NextDouble()).ToSkia();
            canvas.DrawCircle((float)random.NextDouble() * w, (float)random.NextDouble() * h, 0.6f + (float)random.NextDouble() * 1.4f, paint);
        }
        paint.Color = SKColors.White;
        for (int i = 0; i < flecks / 40; i++)
            DrawGlint(canvas, paint, (float)random.NextDouble() * w, (float)random.NextDouble() * h, 2 + (float)random.NextDouble() * 5);
    });

    /// <summary>
    /// Each side curves towards the centre, its control point, passing r/4 from it on both axes
    /// where a straight diamond's side would pass r/2; that makes the four points thin.
    /// </summary>
    private static void DrawGlint(SKCanvas canvas, SKPaint paint, float x, float y, float r)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y - r);
        builder.QuadTo(x, y, x + r, y);
        builder.QuadTo(x, y, x, y + r);
        builder.QuadTo(x, y, x - r, y);
        builder.QuadTo(x, y, x, y - r);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// Fills the picture pixel by pixel; y counts from the top, as Skia draws.
    private static void DrawPixels(SKCanvas canvas, int w, int h, Func<int, int, Color> colourAt)
    {
        // Unpremul matches the bytes written below, whose colours are not multiplied by their
        // alpha.
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = colourAt(x, y).ToColor32();
                // Four bytes per pixel with no padding between rows: in a picture 10 wide, x = 2,
                // y = 1 starts at byte 48.
                int i = (y * w + x) * 4;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = c.A;
            }
        // The span writes bypass Skia, so it must be told that the pixels changed before an image
        // is made from them.
        bitmap.NotifyPixelsChanged();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }
}
