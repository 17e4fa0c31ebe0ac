using System.Numerics;
using Raylib_cs;

namespace CaseShop.Desktop.Rendering.Text;

/// Text in the window library's own bitmap font, for a machine without any TrueType font. Coarse, but readable.
internal sealed class BuiltInFontRasterizer : ITextRasterizer
{
    // The library lays a line out at the font's own size, one pixel apart, and then scales the picture up.
    private const float spacing = 1;

    private readonly List<string> lines = new();

    public string Description => "the built-in bitmap font (no TrueType font was found)";

    public unsafe Texture2D Rasterize(TextKey key)
    {
        var font = Raylib.GetFontDefault();
        float scale = Math.Max(1f, (float)key.PixelSize / font.BaseSize);
        LineWrapper.Wrap(key.Value, key.BoxWidth, s => Raylib.MeasureTextEx(font, s, font.BaseSize, spacing).X * scale, lines);
        int pad = key.OutlinePixels;
        int width = Math.Max(1, key.BoxWidth + pad * 2), lineHeight = key.PixelSize, height = Math.Max(1, lineHeight * lines.Count + pad * 2);

        var picture = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var size = Raylib.MeasureTextEx(font, lines[i], font.BaseSize, spacing) * scale;
            float x = pad + key.Alignment switch
            {
                Engine.TextAlignment.Left => 0,
                Engine.TextAlignment.Right => key.BoxWidth - size.X,
                _ => (key.BoxWidth - size.X) / 2f,
            };
            float y = pad + i * lineHeight;
            // A bitmap font has no stroke: the outline is the line stamped around its place in the outline colour.
            if (pad > 0 && key.Outline.A > 0)
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) Stamp(ref picture, font, lines[i], key.PixelSize, key.Outline, x + dx * pad, y + dy * pad);
            Stamp(ref picture, font, lines[i], key.PixelSize, key.Colour, x, y);
        }
        var texture = RgbaUpload.Load(new ReadOnlySpan<byte>(picture.Data, width * height * 4), width, height);
        Raylib.UnloadImage(picture);
        return texture;
    }

    public void Dispose() { }

    private static void Stamp(ref Image picture, Font font, string line, int pixelSize, Engine.Color32 colour, float x, float y)
    {
        var text = Raylib.ImageTextEx(font, line, pixelSize, spacing, new Color(colour.R, colour.G, colour.B, colour.A));
        Raylib.ImageDraw(ref picture, text, new Rectangle(0, 0, text.Width, text.Height), new Rectangle(x, y, text.Width, text.Height), Color.White);
        Raylib.UnloadImage(text);
    }
}
