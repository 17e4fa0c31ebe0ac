using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// How well the captions on the screen read against what is drawn behind them, measured on the screen's own picture:
/// the world drawn in its draw order as the renderer walks it, without its texts, over the main canvas. A caption's
/// letters must stand out at 4.5:1 from what lies under them: plain letters by their colour; outlined ones (an outline
/// of a tenth of their size or more, as text on colour is drawn) by their outline, their fill then by 4.5:1 against
/// the outline. A button's own label belongs to its button and is not a caption.
public static class CaptionContrast
{
    public const double Least = 4.5;
    private const float PictureHeight = 480;
    /// Glyphs of the bold sans take about this much of the font size across, and this much of it up.
    private const float GlyphWidth = 0.6f, GlyphHeight = 0.72f;
    /// Anti-aliased corners of a plate or a stray pixel of art may fall short; a caption's bulk may not.
    private const double ShareThatMustRead = 0.95;

    /// One line for each caption shown that reads worse than <see cref="Least"/>: its path, its text and its contrast.
    public static List<string> Unreadable(World world)
    {
        var order = new List<SceneObject>();
        SceneGraph.CollectDrawOrder(world, order, new List<SceneObject>());
        var screen = world.Scenes.Active.Roots.First(r => r.Name == "Canvas").RectTransform;
        var scene = world.Scenes.Active;
        var faults = new List<string>();
        for (int at = 0; at < order.Count; at++)
        {
            if (order[at].Scene != scene || order[at].GetComponent<Text>() is not { Enabled: true } text || !IsCaption(text)) continue;
            // What lies behind a caption is what is drawn before it; a dim or a hand drawn over it is not.
            var behind = UiSnapshot.Render(screen, (int)PictureHeight, order.GetRange(0, at));
            double contrast = Reading(text, behind, screen);
            if (contrast < Least) faults.Add($"{PathOf(order[at])} \"{text.Value}\" reads at {contrast:0.00}:1");
        }
        return faults;
    }

    /// A text on the scene: not a button's own label (one drawn over its button), and shown in full.
    private static bool IsCaption(Text text)
    {
        if (text.Value.Trim().Length == 0 || text.Color.A * SceneGraph.GroupAlpha(text.SceneObject) < 0.9f) return false;
        var centre = text.Transform.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var t = text.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() is null) continue;
            t.SceneObject.RectTransform.GetWorldCorners(corners);
            if (centre.X > corners[0].X && centre.X < corners[2].X && centre.Y > corners[0].Y && centre.Y < corners[2].Y) return false;
        }
        return true;
    }

    /// The contrast that the caption's letters reach over all but the worst twentieth of the pixels under them.
    private static double Reading(Text text, Texture2D behind, RectTransform screen)
    {
        bool outlined = text.OutlineColor.A > 0 && text.OutlineWidth >= text.FontSize / 10 - 0.01f;
        var edge = outlined ? text.OutlineColor : text.Color;
        double letters = Luminance(edge);
        var contrasts = new List<double>();
        foreach (int i in PixelsUnder(text, behind, screen))
            contrasts.Add(Contrast.Ratio(letters, Contrast.Luminance(behind.Pixels, i * 4)));
        if (contrasts.Count == 0) return double.PositiveInfinity;
        contrasts.Sort();
        double reached = contrasts[(int)((1 - ShareThatMustRead) * contrasts.Count)];
        return outlined ? Math.Min(reached, Contrast.Ratio(Luminance(text.Color), letters)) : reached;
    }

    /// The texels of the picture under the box the caption's glyphs take in its rectangle.
    private static IEnumerable<int> PixelsUnder(Text text, Texture2D behind, RectTransform screen)
    {
        var rect = text.RectTransform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float scale = PictureHeight / screen.Size.Y;
        Vector2 ToPicture(Vector3 world)
        {
            var local = Vector3.Transform(world, screen.WorldToLocal);
            return new Vector2(local.X + screen.Size.X / 2, local.Y + screen.Size.Y / 2) * scale;
        }
        var low = ToPicture(corners[0]);
        var high = ToPicture(corners[2]);
        float unitsToPixels = (high.Y - low.Y) / rect.Size.Y;
        float width = Math.Min(high.X - low.X, text.Value.Length * text.FontSize * GlyphWidth * unitsToPixels);
        int lines = (int)MathF.Ceiling(text.Value.Length * text.FontSize * GlyphWidth * unitsToPixels / Math.Max(1, high.X - low.X));
        float height = Math.Min(high.Y - low.Y, lines * text.FontSize * 1.2f * unitsToPixels - text.FontSize * (1.2f - GlyphHeight) * unitsToPixels);
        float left = text.Alignment switch
        {
            TextAlignment.Left => low.X,
            TextAlignment.Right => high.X - width,
            _ => (low.X + high.X - width) / 2,
        };
        float bottom = (low.Y + high.Y - height) / 2;
        for (int y = Math.Max(0, (int)bottom); y < Math.Min(behind.Height, (int)(bottom + height)); y++)
            for (int x = Math.Max(0, (int)left); x < Math.Min(behind.Width, (int)(left + width)); x++)
                yield return y * behind.Width + x;
    }

    private static double Luminance(Color c)
    {
        var b = c.ToColor32();
        return Contrast.Luminance(b.R, b.G, b.B);
    }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
