/*
 * Defines the shop's wall and floor pictures as Pattern objects, each a name carrying the level
 * plus a callback that paints a canvas of w by h pixels. ShopfrontArt.Ladder asks for levels 0 to
 * 9 and passes each pattern to the art library. Calling a public method here paints nothing:
 * colours are looked up and shapes drawn when the callback runs. The painters share the colour
 * tables, Tiled for repeated motifs and DrawShape for traced outlines. Their order of drawing
 * matters, since later strokes cover earlier ones.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The ten looks of the shop's wall and floor, from a small pastel shop at level 0 to a plum-and-gold boutique at
/// level 9: each of the three wall pictures and three floor pictures grows in colour and pattern with its level.
public static class ShopSurfaces
{
    /// <summary>
    /// The five tables are indexed by level and need ten entries each; a level outside them fails
    /// when the pattern is painted, not when it is made. Window also compares two values as text,
    /// white in WallMotifs and #3A2448 in Trims, so their spelling counts.
    /// </summary>
    private static readonly string[] WallGrounds = { "#FFF0F6", "#FFF4DC", "#FFE3EE", "#E6F7F1", "#FFF1D6", "#EADFFF", "#DDF1FF", "#FFE9DF", "#FFE3EE", "#5B3A70" };
    private static readonly string[] WallMotifs = { "#FFD6E6", "#FFE2A8", "#FFFFFF", "#BDEBDC", "#FFD966", "#D3C2FF", "#FFFFFF", "#FF9CC6", "#F5B93A", "#FFD966" };
    private static readonly string[] Trims = { "#FFB3CF", "#FFB38A", "#FF9CC6", "#7FE0C3", "#FFB38A", "#B99CFF", "#8FD3FF", "#FF7EB6", "#F0508F", "#3A2448" };
    private static readonly string[] Floors = { "#F3DCC0", "#E9C497", "#D9B48A", "#F4EBDD", "#FFE3EE", "#E6F7F1", "#FFF8EE", "#F4F1F6", "#C98A5A", "#FFD6E6" };
    private static readonly string[] FloorAccents = { "#DDBE98", "#C99C6B", "#C29A70", "#C9BBA8", "#FFFFFF", "#7FE0C3", "#FF7EB6", "#C9BDD6", "#A86E44", "#F5B93A" };

    public static Pattern Wallpaper(int level) => new($"shop-wallpaper:{level}", (canvas, w, h) =>
    {
        canvas.Clear(Sk(WallGrounds[level]));
        using var paint = Fill(WallMotifs[level]);
        // A sixth of the width sets the scale: at 540 pixels a cell is 90, and the motifs repeat
        // at a fraction of it, such as 60 for cell / 1.5.
        float cell = w / 6f;
        switch (level)
        {
            // The radius cycles through 1.5, 2.5 and 3.5 pixels with the index and does not scale
            // with the picture.
            case 0: Tiled(w, h, cell / 2, (x, y, i) => canvas.DrawCircle(x, y, 1.5f + i % 3, paint)); break;
            case 1: for (float x = 0; x < w; x += cell / 2) canvas.DrawRect(x, 0, cell / 8, h, paint); break;
            case 2: Tiled(w, h, cell / 1.5f, (x, y, _) => canvas.DrawCircle(x, y, cell / 10, paint)); break;
            case 3: Tiled(w, h, cell / 1.5f, (x, y, _) => DrawShape(canvas, paint, b => Diamond(b, x, y, cell / 4))); break;
            case 4:
                for (float x = 0; x < w; x += cell) canvas.DrawRect(x, 0, cell / 3, h, paint);
                using (var thin = Fill("#FF9CC6")) for (float x = cell / 2; x < w; x += cell) canvas.DrawRect(x, 0, cell / 20, h, thin);
                break;
            case 5: Tiled(w, h, cell / 1.5f, (x, y, _) => DrawShape(canvas, paint, b => Heart(b, x, y, cell / 5))); break;
            // A row holds nine stars at any width, since w / (cell / 1.3) is 7.8 and Tiled goes
            // one step further. With an odd count the index's parity flips from row to row, so
            // sizes alternate downwards as well as along.
            case 6: Tiled(w, h, cell / 1.3f, (x, y, i) => DrawShape(canvas, paint, b => Star(b, x, y, cell / (i % 2 == 0 ? 6 : 9)))); break;
            case 7: Tiled(w, h, cell / 1.2f, (x, y, _) => Flower(canvas, x, y, cell / 7, paint)); break;
            case 8:
                // The ring's radius, cell / 2.8, is half the step of cell / 1.4, so rings in a row
                // touch. The dots that follow are shifted by the same amount and sit on the points
                // of contact.
                using (var line = Stroke("#FFB3CF", cell / 24))
                    Tiled(w, h, cell / 1.4f, (x, y, _) => canvas.DrawCircle(x, y, cell / 2.8f, line));
                Tiled(w, h, cell / 1.4f, (x, y, _) => canvas.DrawCircle(x + cell / 2.8f, y, cell / 18, paint));
                break;
            // Level 9. The small dots move right and down by cell / 2.6, half the step, which puts
            // them midway between two rows of stars.
            default:
                Tiled(w, h, cell / 1.3f, (x, y, i) => DrawShape(canvas, paint, b => Star(b, x, y, cell / (i % 2 == 0 ? 6 : 10))));
                using (var soft = Fill("#B99CFF")) Tiled(w, h, cell / 1.3f, (x, y, _) => canvas.DrawCircle(x + cell / 2.6f, y + cell / 2.6f, cell / 28, soft));
                break;
        }
    });

    /// The lower wall: painted boards at first, then raised panels, each lit along its upper edge and shaded along its
    /// lower one round a fielded middle with a diamond, that grow in number and gain gold frames and a rail as it upgrades.
    public static Pattern Wainscot(int level) => new($"shop-wainscot:{level}", (canvas, w, h) =>
    {
        canvas.Clear(Sk(Trims[level]).WithAlpha(255));
        using var light = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true };
        // Level 0 has seams instead of panels. They start at 17% of the height, where the rail
        // drawn below ends (12% + 5%).
        if (level == 0)
            using (var seam = new SKPaint { Color = Sk("#5B3A70").WithAlpha(40), IsAntialias = true, StrokeWidth = Math.Max(1, h / 60f) })
                for (float x = w / 12f; x < w; x += w / 12f) canvas.DrawLine(x, h * 0.17f, x, h, seam);
        // Integer division adds a panel at each even level: 3 at level 1, 4 at levels 2 and 3, 7
        // at levels 8 and 9. The loop's own level test keeps level 0 without any.
        int panels = 3 + level / 2;
        float pw = w / (float)panels;
        for (int i = 0; level > 0 && i < panels; i++)
        {
            // A tenth of each share stays free on both sides: with four panels on 540 pixels a
            // share is 135, and the first panel runs from 13.5 to 121.5.
            var panel = new SKRect(i * pw + pw * 0.1f, h * 0.28f, i * pw + pw * 0.9f, h * 0.9f);
            float r = h / 24f, edge = h / 36f;
            using (var raised = new SKPaint { Color = SKColors.White.WithAlpha(50), IsAntialias = true }) canvas.DrawRoundRect(panel, r, r, raised);
            // Top and left are lit, bottom and right shaded, as if light fell from the upper left.
            // The lines stop r short of the corners because those are rounded.
            using (var lit = Stroke("#FFFFFF", edge)) { lit.Color = lit.Color.WithAlpha(170); canvas.DrawLine(panel.Left + r, panel.Top, panel.Right - r, panel.Top, lit); canvas.DrawLine(panel.Left, panel.Top + r, panel.Left, panel.Bottom - r, lit); }
            using (var shade = Stroke("#5B3A70", edge)) { shade.Color = shade.Color.WithAlpha(70); canvas.DrawLine(panel.Left + r, panel.Bottom, panel.Right - r, panel.Bottom, shade); canvas.DrawLine(panel.Right, panel.Top + r, panel.Right, panel.Bottom - r, shade); }
            var field = Inset(panel, h / 10f);
            using (var fielded = new SKPaint { Color = Sk("#5B3A70").WithAlpha(22), IsAntialias = true }) canvas.DrawRoundRect(field, r / 2, r / 2, fielded);
            using (var frame = Stroke(level >= 8 ? "#FFD966" : "#FFFFFF", h / 60f)) canvas.DrawRoundRect(field, r / 2, r / 2, frame);
            // The diamond follows the field's shorter side: at level 3 and 540 by 150 pixels the
            // field is 78 by 63, so the corners lie 0.18 × 63, about 11 pixels, from its centre.
            using (var motif = Fill(level >= 8 ? "#FFD966" : "#FFFFFF"))
                DrawShape(canvas, motif, b => Diamond(b, field.MidX, field.MidY, Math.Min(field.Width, field.Height) * (level >= 3 ? 0.18f : 0.12f)));
        }
        canvas.DrawRect(0, 0, w, h * 0.12f, light);
        using var rail = Fill(level >= 7 ? "#F5B93A" : "#5B3A70");
        rail.Color = rail.Color.WithAlpha(level >= 7 ? (byte)255 : (byte)60);
        canvas.DrawRect(0, h * 0.12f, w, h * 0.05f, rail);
    });

    /// The window: a small square pane onto a sunny hill at first, later arched, curtained, with a flower box.
    public static Pattern Window(int level) => new($"shop-window:{level}", (canvas, w, h) =>
    {
        float m = w * 0.08f;
        // The 1.6 m left below the glass holds the sill, m tall, and under it the flower box, 0.55
        // m tall. The canvas is not cleared, so the area around the window stays as it was.
        var glass = new SKRect(m, m, w - m, h - m * 1.6f);
        using var builder = new SKPathBuilder();
        // The arch is a half circle as wide as the glass, so the glass must be taller than half
        // its width: at 220 by 210 the radius is 92.4 of a height of about 164. Sweeping 180
        // degrees from 180 goes over the top from left to right, and false joins the arc to the
        // line before it.
        if (level >= 4)
        {
            builder.MoveTo(glass.Left, glass.Bottom);
            builder.LineTo(glass.Left, glass.Top + glass.Width / 2);
            builder.ArcTo(new SKRect(glass.Left, glass.Top, glass.Right, glass.Top + glass.Width), 180, 180, false);
            builder.LineTo(glass.Right, glass.Bottom);
            builder.Close();
        }
        else builder.AddRoundRect(new SKRoundRect(glass, m / 2, m / 2));
        using var path = builder.Detach();
        var skyTop = level < 5 ? "#8FD3FF" : "#B99CFF";
        var skyBottom = level < 5 ? "#E0F4FF" : "#FFD6E6";
        using (var sky = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, glass.Top), new SKPoint(0, glass.Bottom), new[] { Sk(skyTop), Sk(skyBottom) }, SKShaderTileMode.Clamp) })
            canvas.DrawPath(path, sky);
        // The view stays inside the glass.
        canvas.Save();
        // Save and Restore confine the clip to the view, so the frame, curtains and sill drawn
        // later can reach beyond the glass.
        canvas.ClipPath(path, antialias: true);
        using (var cloud = Fill("#FFFFFF"))
            foreach (var (x, r) in new[] { (0.3f, 0.07f), (0.38f, 0.09f), (0.46f, 0.065f) })
                canvas.DrawCircle(glass.Left + glass.Width * x, glass.Top + glass.Height * 0.28f, glass.Width * r, cloud);
        // The oval is centred on the bottom edge of the glass, so the clip leaves its upper half,
        // and it is wide enough to run past both sides.
        using (var hill = Fill(level < 5 ? "#7FE0C3" : "#FF9CC6"))
            canvas.DrawOval(w / 2, glass.Bottom, glass.Width * 0.7f, glass.Height * 0.18f, hill);
        if (level >= 1) using (var sun = Fill("#FFF4C2")) canvas.DrawCircle(glass.Right - glass.Width * 0.28f, glass.Top + glass.Height * 0.35f, glass.Width * 0.09f, sun);
        canvas.Restore();
        using (var bars = Stroke(level >= 9 ? "#F5B93A" : "#FFFFFF", m * 0.45f))
        {
            canvas.DrawLine(w / 2, glass.Top, w / 2, glass.Bottom, bars);
            canvas.DrawLine(glass.Left, glass.MidY + m, glass.Right, glass.MidY + m, bars);
        }
        // Trims holds this value at level 9 alone, so the frame is gold there and ink elsewhere.
        // It follows the bars to cover their ends.
        using (var frame = Stroke(Trims[level] == "#3A2448" ? "#F5B93A" : "#5B3A70", m * 0.6f)) canvas.DrawPath(path, frame);
        // The colour test reads the wall motif one level down. At level 3 that is white, so the
        // curtains are #FF7EB6 and not Trims[3]; at level 7 it is white too, but Trims[7] is that
        // same pink. Other levels use their own trim.
        if (level >= 3)
            using (var curtain = Fill(WallMotifs[Math.Max(2, level - 1)] == "#FFFFFF" ? "#FF7EB6" : Trims[level]))
            {
                DrawShape(canvas, curtain, b => Curtain(b, glass.Left - m / 2, glass.Top, glass.Width * 0.24f, glass.Height, true));
                DrawShape(canvas, curtain, b => Curtain(b, glass.Right + m / 2, glass.Top, glass.Width * 0.24f, glass.Height, false));
            }
        using (var sill = Fill(level >= 8 ? "#F5B93A" : "#FFF8EE")) canvas.DrawRoundRect(m * 0.3f, glass.Bottom, w - m * 0.6f, m, m / 3, m / 3, sill);
        if (level >= 6)
        {
            using var box = Fill("#C98A5A");
            canvas.DrawRoundRect(w * 0.2f, glass.Bottom + m, w * 0.6f, m * 0.55f, m / 4, m / 4, box);
            using var bloom = Fill("#FF7EB6");
            // The blossoms stand at 26% to 74% of the width, within a box that spans 20% to 80%,
            // and are painted after it to cover its upper edge.
            for (int i = 0; i < 5; i++) canvas.DrawCircle(w * (0.26f + i * 0.12f), glass.Bottom + m * 0.85f, m * 0.32f, bloom);
        }
    });

    public static Pattern Boards(int level) => new($"shop-floor:{level}", (canvas, w, h) =>
    {
        canvas.Clear(Sk(Floors[level]));
        using var accent = Fill(FloorAccents[level]);
        using var seam = Stroke(FloorAccents[level], Math.Max(2, w / 300f));
        float cell = w / 8f;
        switch (level)
        {
            case 0:
                for (float y = 0; y < h; y += cell / 2) canvas.DrawLine(0, y, w, y, seam);
                break;
            case 1:
            case 2:
                // Planks are three cells long and half a cell high. Odd rows shift by 1.5 cells,
                // half a plank, so joints do not line up between neighbouring rows.
                for (int row = 0; row * cell / 2 < h; row++)
                {
                    float y = row * cell / 2, shift = row % 2 * cell * 1.5f;
                    canvas.DrawLine(0, y, w, y, seam);
                    for (float x = shift; x < w; x += cell * 3) canvas.DrawLine(x, y, x, y + cell / 2, seam);
                }
                break;
            case 3:
            case 4:
                // Without stagger Tiled passes row + col, whose parity makes the checkerboard. It
                // passes the cell's centre, hence the half cell taken off for the corner.
                Tiled(w, h, cell, (x, y, i) => { if (i % 2 == 0) canvas.DrawRect(x - cell / 2, y - cell / 2, cell, cell, accent); }, stagger: false);
                break;
            case 5: Tiled(w, h, cell, (x, y, _) => DrawShape(canvas, accent, b => Diamond(b, x, y, cell / 2.2f)), stagger: false); break;
            case 6: Patterns.Speckle(Color.FromHex(Floors[6]), new[] { Palette.Pink, Palette.Mint, Palette.Lemon, Palette.Lilac }, 5, 0.6f).Draw(canvas, w, h); break;
            case 7:
            case 9:
                Patterns.Marble(Color.FromHex(Floors[level]), Color.FromHex(level == 9 ? "#FF9CC6" : "#C9BDD6"), Palette.White, 3 + level).Draw(canvas, w, h);
                // The loop variable is x for the vertical lines and y for the horizontal ones,
                // which makes square slabs, 135 pixels at a width of 540. The grid reaches the
                // bottom as long as the picture is no taller than it is wide.
                using (var grout = Stroke(level == 9 ? "#F5B93A" : "#FFFFFF", Math.Max(2, w / 200f)))
                    for (float x = 0; x <= w; x += cell * 2) { canvas.DrawLine(x, 0, x, h, grout); canvas.DrawLine(0, x, w, x, grout); }
                break;
            // Level 8, a parquet: even cells get three horizontal strokes and odd cells three
            // vertical ones, at -1/3, 0 and +1/3 of a cell from the centre.
            default:
                Tiled(w, h, cell, (x, y, i) =>
                {
                    for (int s = 0; s < 3; s++)
                        if (i % 2 == 0) canvas.DrawLine(x - cell / 2, y - cell / 3 + s * cell / 3, x + cell / 2, y - cell / 3 + s * cell / 3, seam);
                        else canvas.DrawLine(x - cell / 3 + s * cell / 3, y - cell / 2, x - cell / 3 + s * cell / 3, y + cell / 2, seam);
                }, stagger: false);
                break;
        }
        // A shadow that fades out over the top 40% of the floor at each level. Clamp continues the
        // transparent end downwards, so filling the whole canvas leaves the rest unchanged.
        using var shade = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h * 0.4f), new[] { new SKColor(0x5B, 0x3A, 0x70, 70), SKColors.Transparent }, SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, w, h, shade);
    });

    public static Pattern Skirting(int level) => new($"shop-skirting:{level}", (canvas, w, h) =>
    {
        // At level 9 the ground and Trims[9] are the same colour, so the gold strip from 40% to
        // 55% of the height is the one visible division.
        canvas.Clear(Sk(level >= 9 ? "#3A2448" : "#FFFFFF"));
        using var band = Fill(Trims[level]);
        canvas.DrawRect(0, h * 0.55f, w, h * 0.45f, band);
        if (level >= 6) using (var gold = Fill("#F5B93A")) canvas.DrawRect(0, h * 0.4f, w, h * 0.15f, gold);
    });

    /// The long rug behind the counter where customers stand: a woven runner with tasselled ends, a dotted border and a
    /// row of diamonds from the first level on, that gains stripes, a frame and gold as it upgrades.
    public static Pattern Runner(int level) => new($"shop-runner:{level}", (canvas, w, h) =>
    {
        // The 4.5% left at each end makes room for tassels 3% long. The canvas is not cleared, so
        // the area around the rug stays as it was.
        var rect = new SKRect(w * 0.045f, h * 0.12f, w * 0.955f, h * 0.88f);
        using (var fringe = Stroke(level >= 8 ? "#F5B93A" : "#FFF8EE", Math.Max(1.5f, h * 0.035f)))
            for (float y = rect.Top + h * 0.07f; y < rect.Bottom - h * 0.04f; y += h * 0.1f)
            {
                canvas.DrawLine(rect.Left - w * 0.03f, y, rect.Left, y, fringe);
                canvas.DrawLine(rect.Right, y, rect.Right + w * 0.03f, y, fringe);
            }
        var colour = level == 0 ? "#D9C8FF" : Trims[level];
        using var body = Fill(colour);
        canvas.DrawRoundRect(rect, h * 0.12f, h * 0.12f, body);
        using (var weave = new SKPaint { Color = Sk("#5B3A70").WithAlpha(26), IsAntialias = true, StrokeWidth = Math.Max(1, h * 0.025f) })
            for (float x = rect.Left + h * 0.05f; x < rect.Right; x += h * 0.1f) canvas.DrawLine(x, rect.Top, x, rect.Bottom, weave);
        if (level >= 2)
        {
            using var stripe = Fill(level >= 8 ? "#FFD966" : "#FFFFFF");
            // Dividing by stripes + 1 spaces the stripes evenly and keeps them off the ends: at
            // level 2 they are centred on one third and two thirds of the rug.
            int stripes = Math.Min(level, 6);
            for (int i = 1; i <= stripes; i++)
                canvas.DrawRect(rect.Left + rect.Width * i / (stripes + 1) - h * 0.04f, rect.Top, h * 0.08f, rect.Height, stripe);
        }
        var inner = Inset(rect, h * 0.15f);
        using (var dots = Fill(level >= 8 ? "#FFD966" : "#FFFFFF"))
            for (float x = inner.Left; x <= inner.Right; x += h * 0.17f)
            {
                canvas.DrawCircle(x, inner.Top, h * 0.035f, dots);
                canvas.DrawCircle(x, inner.Bottom, h * 0.035f, dots);
            }
        using (var diamonds = new SKPaint { Color = Sk("#5B3A70").WithAlpha(level >= 9 ? (byte)255 : (byte)70), IsAntialias = true })
        {
            if (level >= 9) diamonds.Color = Sk("#FFD966");
            // At 540 by 60 this gives ten diamonds from x 57.3 in steps of 48. DrawShape runs the
            // callback at once, so it sees the current x of the loop.
            for (float x = inner.Left + h * 0.4f; x < inner.Right - h * 0.2f; x += h * 0.8f)
                DrawShape(canvas, diamonds, b => Diamond(b, x, rect.MidY, h * 0.13f));
        }
        if (level >= 5) using (var border = Stroke(level >= 8 ? "#F5B93A" : "#FFFFFF", h * 0.05f)) canvas.DrawRoundRect(Inset(rect, h * 0.06f), h * 0.08f, h * 0.08f, border);
        using (var outline = Stroke("#5B3A70", h * 0.04f)) canvas.DrawRoundRect(rect, h * 0.12f, h * 0.12f, outline);
    });

    /// <summary>
    /// Calls draw with each cell's centre, row by row, and goes past the right and bottom edges so
    /// that motifs cut there still appear. With stagger, odd rows shift right by half a cell and
    /// the index counts on across rows; without it the index is row + col. The cell must be above
    /// zero, or the loops do not end.
    /// </summary>
    private static void Tiled(int w, int h, float cell, Action<float, float, int> draw, bool stagger = true)
    {
        int i = 0;
        for (int row = 0; row * cell < h + cell; row++)
            for (int col = 0; col * cell < w + cell; col++, i++)
            {
                float x = col * cell + (stagger && row % 2 == 1 ? cell / 2 : 0) + cell / 2;
                draw(x, row * cell + cell / 2, stagger ? i : row + col);
            }
    }

    /// <summary>
    /// The inset has to stay below half the shorter side, or the edges change places.
    /// </summary>
    private static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>
    /// Creates, draws and disposes the path; trace just adds the outline to the builder. The paint
    /// remains the caller's to dispose.
    /// </summary>
    private static void DrawShape(SKCanvas canvas, SKPaint paint, Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The corners lie r from the centre, so the shape is 2r wide and high.
    /// </summary>
    private static void Diamond(SKPathBuilder p, float x, float y, float r)
    {
        p.MoveTo(x, y - r); p.LineTo(x + r, y); p.LineTo(x, y + r); p.LineTo(x - r, y); p.Close();
    }

    /// <summary>
    /// Runs from the bottom tip up to the notch at y - r / 2 and back along the mirrored curve; y
    /// grows downwards.
    /// </summary>
    private static void Heart(SKPathBuilder p, float x, float y, float r)
    {
        p.MoveTo(x, y + r);
        p.CubicTo(x - r * 1.6f, y - r * 0.2f, x - r * 0.8f, y - r * 1.4f, x, y - r * 0.5f);
        p.CubicTo(x + r * 0.8f, y - r * 1.4f, x + r * 1.6f, y - r * 0.2f, x, y + r);
        p.Close();
    }

    private static void Star(SKPathBuilder p, float x, float y, float r)
    {
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart alternate between the full radius and 0.45 of it, and
            // the quarter turn taken off puts the first one straight up. With r 15, the points lie
            // 15 and 6.75 from the centre by turns.
            float a = MathF.PI * i / 5 - MathF.PI / 2, radius = i % 2 == 0 ? r : r * 0.45f;
            var point = new SKPoint(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
            if (i == 0) p.MoveTo(point); else p.LineTo(point);
        }
        p.Close();
    }

    /// <summary>
    /// The petals sit 72 degrees apart and reach 1.7 r from the centre; the yellow middle comes
    /// last to cover where they meet. The petal paint belongs to the caller.
    /// </summary>
    private static void Flower(SKCanvas canvas, float x, float y, float r, SKPaint petals)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * 2 * i / 5;
            canvas.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, petals);
        }
        using var heart = Fill("#FFD966");
        canvas.DrawCircle(x, y, r * 0.55f, heart);
    }

    private static void Curtain(SKPathBuilder p, float edge, float top, float width, float height, bool left)
    {
        // The cloth hangs inwards from edge, to the right when left is true. It narrows to half
        // its width at the tie, 60% of the way down, then swells and ends back at the edge.
        float inner = left ? edge + width : edge - width, middle = (edge + inner) / 2, tie = top + height * 0.6f;
        p.MoveTo(edge, top);
        p.LineTo(inner, top);
        p.CubicTo(inner, top + height * 0.3f, middle, tie - height * 0.1f, middle, tie);
        p.CubicTo(middle, tie + height * 0.1f, inner, top + height * 0.9f, edge, top + height);
        p.Close();
    }

    private static SKColor Sk(string hex) => Color.FromHex(hex).ToSkia();

    /// <summary>
    /// Returns a new paint on each call, which the caller has to dispose; Stroke does the same.
    /// </summary>
    private static SKPaint Fill(string hex) => new() { Color = Sk(hex), IsAntialias = true };

    /// <summary>
    /// Round caps lengthen a line by half its width at both ends.
    /// </summary>
    private static SKPaint Stroke(string hex, float width) =>
        new() { Color = Sk(hex), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
}
