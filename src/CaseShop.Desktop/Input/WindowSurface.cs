using System.Numerics;

namespace CaseShop.Desktop.Input;

/// The window twice over: as the pointer reports it (window units) and as it is drawn (framebuffer pixels, more of
/// them than units on a high-density screen). The game is letterboxed and drawn in pixels, so pictures and text are
/// made at the screen's real resolution; a pointer position is brought into pixels before it meets the letterbox.
public readonly struct WindowSurface
{
    /// <param name="windowWidth">The window's width in the units pointer positions are given in.</param>
    /// <param name="framebufferWidth">The window's width in the pixels it is drawn with.</param>
    public WindowSurface(float windowWidth, float windowHeight, int framebufferWidth, int framebufferHeight)
    {
        Pixels = new Letterbox(framebufferWidth, framebufferHeight);
        // A window with no size (minimised) keeps a scale of one, so a pointer read meanwhile stays finite.
        PixelsPerUnit = new Vector2(
            windowWidth > 0 && framebufferWidth > 0 ? framebufferWidth / windowWidth : 1,
            windowHeight > 0 && framebufferHeight > 0 ? framebufferHeight / windowHeight : 1);
    }

    /// The letterboxed reference screen, in framebuffer pixels.
    public Letterbox Pixels { get; }

    /// Framebuffer pixels per window unit along each side: 1 on an ordinary screen, 2 on a double-density one.
    public Vector2 PixelsPerUnit { get; }

    public Vector2 PointerToReference(Vector2 windowPoint) => Pixels.WindowToReference(windowPoint * PixelsPerUnit);
}
