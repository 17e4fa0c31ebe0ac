using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CaseShop.Desktop.Rendering.Text;

/// Text in the window library's own bitmap font, for a machine without any TrueType font. Coarse, but readable.
internal sealed class BuiltInFontRasterizer : ITextRasterizer
{
    private readonly List<string> lines = new();

    public string Description => "the built-in bitmap font (no TrueType font was found)";

    public unsafe TextPicture Rasterize(TextKey key)
    {
        var font = Raylib.GetFontDefault();
        float spacing = key.PixelSize / 10f;
        LineWrapper.Wrap(key.Value, key.BoxWidth, s => Raylib.MeasureTextEx(font, s, key.PixelSize, spacing).X, lines);
        int width = Math.Max(1, key.BoxWidth), lineHeight = key.PixelSize, height = Math.Max(1, lineHeight * lines.Count);
        var tint = new Color(key.Colour.R, key.Colour.G, key.Colour.B, key.Colour.A);

        var picture = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0) continue;
            var line = Raylib.ImageTextEx(font, lines[i], key.PixelSize, spacing, tint);
            float x = key.Alignment switch
            {
                Engine.TextAlignment.Left => 0,
                Engine.TextAlignment.Right => width - line.Width,
                _ => (width - line.Width) / 2f,
            };
            Raylib.ImageDraw(ref picture, line, new Rectangle(0, 0, line.Width, line.Height), new Rectangle(x, i * lineHeight, line.Width, line.Height), Color.White);
            Raylib.UnloadImage(line);
        }
        var rgba = new byte[width * height * 4];
        Marshal.Copy((nint)picture.Data, rgba, 0, rgba.Length);
        Raylib.UnloadImage(picture);
        return new TextPicture(rgba, width, height);
    }

    public void Dispose() { }
}
