using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Desktop.Input;

/// Fits the 1080 × 1920 reference screen (origin bottom-left, y up) into a window of any size without stretching:
/// centred at the largest whole fit, with bars on the two sides that are too long. Window points have their origin
/// top-left and y down, in whatever pixels the window size was given in.
public readonly struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight)
    {
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = MathF.Max(0, MathF.Min(windowWidth / PointerInput.ScreenWidth, windowHeight / PointerInput.ScreenHeight));
        ViewWidth = PointerInput.ScreenWidth * Scale;
        ViewHeight = PointerInput.ScreenHeight * Scale;
        ViewLeft = (windowWidth - ViewWidth) / 2;
        ViewTop = (windowHeight - ViewHeight) / 2;
    }

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    /// Window pixels per reference unit.
    public float Scale { get; }
    public float ViewLeft { get; }
    public float ViewTop { get; }
    public float ViewWidth { get; }
    public float ViewHeight { get; }

    public Vector2 WindowToReference(Vector2 window) => new(
        (window.X - ViewLeft) / Scale,
        PointerInput.ScreenHeight - (window.Y - ViewTop) / Scale);

    public Vector2 ReferenceToWindow(Vector2 reference) => new(
        ViewLeft + reference.X * Scale,
        ViewTop + (PointerInput.ScreenHeight - reference.Y) * Scale);

    public bool IsInView(Vector2 window) =>
        window.X >= ViewLeft && window.X <= ViewLeft + ViewWidth && window.Y >= ViewTop && window.Y <= ViewTop + ViewHeight;
}
