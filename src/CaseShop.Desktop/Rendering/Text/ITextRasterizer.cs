namespace CaseShop.Desktop.Rendering.Text;

/// Draws a text into pixels: with a TrueType font when one is found, else with the window library's built-in font.
internal interface ITextRasterizer : IDisposable
{
    /// A short description for the log, such as "DejaVu Sans (TrueType)".
    string Description { get; }
    TextPicture Rasterize(TextKey key);
}
