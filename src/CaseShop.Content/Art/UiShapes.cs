using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The stretchable pieces of the interface, drawn with Skia at the exact size they are shown so their rounded ends and
/// outlines keep the art direction's proportions at any width: pill buttons, dialog cards, progress bars.
public static class UiShapes
{
    /// A pill button: soft shadow below, a body in <paramref name="colour"/> with a darker lip and a gloss, the plum outline.
    public static Pattern Button(Color colour) => new($"button:{colour}", (canvas, w, h) =>
    {
        float outline = Outline(h), margin = outline, drop = h * 0.07f;
        var body = new SKRect(margin, margin, w - margin, h - margin - drop);
        float radius = body.Height / 2;
        Shadow(canvas, body, radius, drop, h * 0.035f);
        Body(canvas, body, radius, colour, lipFrom: 0.68f);
        using var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 128), IsAntialias = true };
        float glossHeight = body.Height * 0.2f;
        canvas.DrawRoundRect(new SKRect(body.Left + radius * 0.7f, body.Top + body.Height * 0.12f, body.Right - radius * 0.7f, body.Top + body.Height * 0.12f + glossHeight), glossHeight / 2, glossHeight / 2, gloss);
        Stroke(canvas, body, radius, outline);
    });

    /// The room a panel's card leaves round it in its picture: the margin on every side, and the drop shadow below.
    public const float PanelMargin = 24, PanelDrop = 22;

    /// A dialog card: cream, with a header band of <paramref name="header"/> over the top <paramref name="headerShare"/> of it,
    /// a dotted inner seam, a soft shadow and the plum outline.
    public static Pattern Panel(Color header, float headerShare = 0.18f) => new($"panel:{header}:{headerShare}", (canvas, w, h) =>
    {
        float outline = 10, margin = PanelMargin, drop = PanelDrop, radius = 64;
        var card = new SKRect(margin, margin, w - margin, h - margin - drop);
        Shadow(canvas, card, radius, drop, 12);
        using var clip = new SKRoundRect(card, radius);
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        using (var fill = new SKPaint { Color = Palette.Cream.ToSkia() }) canvas.DrawRect(card, fill);
        float band = card.Top + card.Height * headerShare;
        using (var fill = new SKPaint { Color = header.ToSkia() }) canvas.DrawRect(card.Left, card.Top, card.Width, band - card.Top, fill);
        using (var lip = new SKPaint { Color = Palette.Ink.WithAlpha(0.12f).ToSkia() }) canvas.DrawRect(card.Left, band - 4, card.Width, 14, lip);
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 90), IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(card.Left + 50, card.Top + 18, card.Right - 50, card.Top + 52), 17, 17, gloss);
        canvas.Restore();
        using var seam = new SKPaint
        {
            Color = Color.FromHex("#F3D9C6").ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6,
            StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([0.1f, 20], 0),
        };
        canvas.DrawRoundRect(new SKRect(card.Left + 34, band + 36, card.Right - 34, card.Bottom - 34), 40, 40, seam);
        Stroke(canvas, card, radius, outline);
    });

    /// The plate a caption sits on over a busy ground: a flat cream pill with a thin plum outline and a soft shadow,
    /// with no gloss or lip, so it reads as words, not as a button.
    public static readonly Pattern CaptionPlate = new("caption-plate", (canvas, w, h) =>
    {
        float outline = Math.Clamp(h * 0.05f, 3, 6), drop = h * 0.08f;
        var plate = new SKRect(outline + drop, outline, w - outline - drop, h - outline - drop);
        float radius = plate.Height / 2;
        Shadow(canvas, plate, radius, drop, h * 0.05f);
        using (var fill = new SKPaint { Color = Palette.Cream.ToSkia(), IsAntialias = true }) canvas.DrawRoundRect(plate, radius, radius, fill);
        Stroke(canvas, plate, radius, outline);
    });

    /// The ring round the choice made in a grid: a lemon band between two plum lines, filling its square.
    public static readonly Pattern ChoiceRing = new("choice-ring", (canvas, w, h) =>
    {
        float side = Math.Min(w, h), band = side * 0.085f, line = Math.Clamp(side * 0.02f, 2, 5);
        float radius = side / 2 - line - band / 2;
        using var lemon = new SKPaint { Color = Palette.Lemon.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band };
        canvas.DrawCircle(w / 2f, h / 2f, radius, lemon);
        using var ink = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = line };
        canvas.DrawCircle(w / 2f, h / 2f, radius + band / 2, ink);
        canvas.DrawCircle(w / 2f, h / 2f, radius - band / 2, ink);
    });

    /// The track of a progress bar: a cream groove with the plum outline.
    public static readonly Pattern ProgressTrack = new("progress-track", (canvas, w, h) =>
    {
        float outline = Outline(h), drop = h * 0.06f;
        var track = new SKRect(outline, outline, w - outline, h - outline - drop);
        Shadow(canvas, track, track.Height / 2, drop, 0);
        Body(canvas, track, track.Height / 2, Palette.Cream, lipFrom: 2);
        using var groove = new SKPaint { Color = Palette.Ink.WithAlpha(0.08f).ToSkia(), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(track.Left + track.Height * 0.3f, track.Top + track.Height * 0.12f, track.Right - track.Height * 0.3f, track.Top + track.Height * 0.3f), 6, 6, groove);
        Stroke(canvas, track, track.Height / 2, outline);
    });

    /// The fill of a progress bar in <paramref name="colour"/> with candy stripes and a gloss; show it as a filled image.
    public static Pattern ProgressFill(Color colour) => new($"progress-fill:{colour}", (canvas, w, h) =>
    {
        var bar = new SKRect(0, 0, w, h);
        using var clip = new SKRoundRect(bar, h / 2f);
        canvas.ClipRoundRect(clip, antialias: true);
        canvas.Clear(colour.ToSkia());
        using var stripes = new SKPaint { Color = new SKColor(255, 255, 255, 56), IsAntialias = true, StrokeWidth = h * 0.55f };
        for (float x = -h; x < w + h; x += h * 1.6f) canvas.DrawLine(x, h, x + h, 0, stripes);
        using var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 128), IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(h * 0.4f, h * 0.14f, w - h * 0.4f, h * 0.34f), h * 0.1f, h * 0.1f, gloss);
    });

    /// The top bar of a decoration scene: the cream pill with a white round socket for each of <paramref name="sockets"/>
    /// steps, <paramref name="spacing"/> apart and <paramref name="side"/> wide (both as shares of the bar's height), so the
    /// bar, its sockets and the icons on them show and go as one.
    public static Pattern StepBar(int sockets, float spacing, float side) => new($"step-bar:{sockets}:{spacing}:{side}", (canvas, w, h) =>
    {
        Button(Palette.Cream).Draw(canvas, w, h);
        for (int s = 0; s < sockets; s++)
            RoundButton(canvas, w / 2f + (s - (sockets - 1) / 2f) * spacing * h, h / 2f, side * h, Palette.White);
    });

    /// The band across the top of a screen: <paramref name="colour"/> with a darker lip and a gloss, its lower corners
    /// rounded, the plum outline along its lower edge and a soft shadow below it; its top runs off the picture.
    public static Pattern Banner(Color colour) => new($"banner:{colour}", (canvas, w, h) =>
    {
        float outline = 10, drop = PanelDrop, radius = 64;
        // The top corners and the side outlines lie outside the picture, so the band meets the screen's edges.
        var band = new SKRect(-outline, -radius, w + outline, h - drop);
        Shadow(canvas, band, radius, drop * 0.6f, 12);
        Body(canvas, band, radius, colour, lipFrom: 0.8f);
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 110), IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(60, h * 0.1f, w - 60, h * 0.1f + 26), 13, 13, gloss);
        Stroke(canvas, band, radius, outline);
    });

    /// A standing pill in <paramref name="colour"/> with the plum outline: the thumb of a scroll bar.
    public static Pattern StandingPill(Color colour) => new($"standing-pill:{colour}", (canvas, w, h) =>
    {
        float outline = Math.Clamp(w * 0.16f, 3, 6);
        var pill = new SKRect(outline / 2, outline / 2, w - outline / 2, h - outline / 2);
        float radius = pill.Width / 2;
        using (var fill = new SKPaint { Color = colour.ToSkia(), IsAntialias = true }) canvas.DrawRoundRect(pill, radius, radius, fill);
        Stroke(canvas, pill, radius, outline);
    });

    /// The round icon button's look (ui/button_round.svg) centred on (<paramref name="x"/>, <paramref name="y"/>),
    /// <paramref name="side"/> wide: a soft shadow, the body with its lip and gloss, the plum outline.
    private static void RoundButton(SKCanvas canvas, float x, float y, float side, Color colour)
    {
        float unit = side / 200, radius = 86 * unit;
        var centre = new SKPoint(x, y - 9 * unit);
        using (var shadow = new SKPaint { Color = Palette.Ink.WithAlpha(0.28f).ToSkia(), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5 * unit) })
            canvas.DrawCircle(centre.X, centre.Y + 14 * unit, radius, shadow);
        var body = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        Body(canvas, body, radius, colour, lipFrom: 0.68f);
        using (var gloss = new SKPaint { Color = new SKColor(255, 255, 255, 128), IsAntialias = true })
            canvas.DrawOval(centre.X, centre.Y - 50 * unit, 52 * unit, 18 * unit, gloss);
        Stroke(canvas, body, radius, 8 * unit);
    }

    /// Outlines grow with the piece but stay between 4 and 10 pixels: thick and friendly, never heavy.
    private static float Outline(int height) => Math.Clamp(height * 0.055f, 4, 10);

    private static void Shadow(SKCanvas canvas, SKRect shape, float radius, float drop, float blur)
    {
        using var paint = new SKPaint { Color = Palette.Shadow.ToSkia(), IsAntialias = true };
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        var below = shape;
        below.Offset(0, drop);
        canvas.DrawRoundRect(below, radius, radius, paint);
    }

    private static void Body(SKCanvas canvas, SKRect shape, float radius, Color colour, float lipFrom)
    {
        using var clip = new SKRoundRect(shape, radius);
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        canvas.Clear(colour.ToSkia());
        using var lip = new SKPaint { Color = Palette.Ink.WithAlpha(0.14f).ToSkia() };
        canvas.DrawRect(shape.Left, shape.Top + shape.Height * lipFrom, shape.Width, shape.Height, lip);
        canvas.Restore();
    }

    private static void Stroke(SKCanvas canvas, SKRect shape, float radius, float width)
    {
        using var paint = new SKPaint { Color = Palette.Ink.ToSkia(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        canvas.DrawRoundRect(shape, radius, radius, paint);
    }
}
