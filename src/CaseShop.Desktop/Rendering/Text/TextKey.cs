using CaseShop.Engine;

namespace CaseShop.Desktop.Rendering.Text;

/// Everything that decides a text's pixels; its alpha is not part of it (a fade tints the same picture).
internal readonly record struct TextKey(
    string Value, int PixelSize, int BoxWidth, bool Bold, TextAlignment Alignment, Color32 Colour, Color32 Outline, int OutlinePixels);
