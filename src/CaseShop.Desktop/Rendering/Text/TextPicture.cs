namespace CaseShop.Desktop.Rendering.Text;

/// A text drawn into straight-alpha RGBA pixels, top row first.
internal sealed record TextPicture(byte[] Rgba, int Width, int Height);
