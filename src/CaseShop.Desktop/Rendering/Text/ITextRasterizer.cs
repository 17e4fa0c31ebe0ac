namespace CaseShop.Desktop.Rendering.Text;

/// Draws a text into pixels: with a TrueType font when one is found, else with the window library's built-in font.
internal interface ITextRasterizer : IDisposable
{
    /// A short description for the log, such as "DejaVu Sans (TrueType)".
    string Description { get; }
    /// Draws the text and puts the picture (straight-alpha RGBA, first row at the top) on the graphics card, straight
    /// from the drawing's own pixels.
    Raylib_cs.Texture2D Rasterize(TextKey key);
}
