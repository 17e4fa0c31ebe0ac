using SkiaSharp;

namespace CaseShop.Content;

/// Where the pop-it bubbles and the fill-up compartments sit on one phone model's case, in the art's units (y down):
/// a grid fitted inside the case's rounded outline, with every cell that would touch the camera left out.
public sealed class CaseLayout
{
    public const float Margin = 18;
    public const float CameraGap = 12;
    private const float CompartmentGap = 12;
    // Pieces shrink from the first size until the case holds at least the wanted number of them.
    private static readonly float[] BubblePitches = [72, 66, 60, 54];
    private static readonly (float Width, float Height)[] CompartmentSizes = [(88, 112), (80, 100), (72, 88)];
    private const int WantedBubbles = 14, WantedCompartments = 8;
    private const float SmallRadius = 20;

    private CaseLayout(PhoneShape shape, List<(SKPoint Centre, float Radius)> bubbles, List<(SKRect Rect, float Radius)> compartments)
    {
        Shape = shape;
        Bubbles = bubbles;
        Compartments = compartments;
    }

    public PhoneShape Shape { get; }
    public IReadOnlyList<(SKPoint Centre, float Radius)> Bubbles { get; }
    /// Each compartment with its corner radius: the pieces in the case's corners take the case's own curve.
    public IReadOnlyList<(SKRect Rect, float Radius)> Compartments { get; }

    public static CaseLayout Of(int phone) => For(PhoneShape.Of(phone));

    public static CaseLayout For(PhoneShape shape)
    {
        var inner = shape.Case;
        inner.Inflate(-Margin, -Margin);
        var bubbles = new List<(SKPoint, float)>();
        foreach (var pitch in BubblePitches)
            if ((bubbles = LayBubbles(shape, inner, pitch)).Count >= WantedBubbles) break;
        var compartments = new List<(SKRect, float)>();
        foreach (var (width, height) in CompartmentSizes)
            if ((compartments = LayCompartments(shape, inner, width, height)).Count >= WantedCompartments) break;
        return new CaseLayout(shape, bubbles, compartments);
    }

    private static List<(SKPoint, float)> LayBubbles(PhoneShape shape, SKRect inner, float wantedPitch)
    {
        int cols = Math.Max(3, (int)(inner.Width / wantedPitch));
        float pitch = inner.Width / cols, radius = pitch * 0.42f;
        int rows = (int)(inner.Height / pitch);
        float top = inner.MidY - rows * pitch / 2;
        var bubbles = new List<(SKPoint, float)>();
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                var centre = new SKPoint(inner.Left + (col + 0.5f) * pitch, top + (row + 0.5f) * pitch);
                var cell = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
                if (Fits(shape, cell, radius)) bubbles.Add((centre, radius));
            }
        return bubbles;
    }

    /// Compartments come in two trays: beside the camera, a column of cells on each side wide enough for one, and below
    /// it a grid over the whole width, so rows line up with the camera's lower edge instead of being cut by it.
    private static List<(SKRect, float)> LayCompartments(PhoneShape shape, SKRect inner, float wantedWidth, float wantedHeight)
    {
        var camera = shape.Camera;
        camera.Inflate(CameraGap, CameraGap);
        float split = Math.Clamp(camera.Bottom, inner.Top, inner.Bottom);
        var compartments = new List<(SKRect, float)>();
        if (split > inner.Top)
        {
            Tray(shape, new SKRect(inner.Left, inner.Top, camera.Left - CompartmentGap + CameraGap, split), wantedWidth, wantedHeight, compartments);
            Tray(shape, new SKRect(camera.Right + CompartmentGap - CameraGap, inner.Top, inner.Right, split), wantedWidth, wantedHeight, compartments);
        }
        float belowTop = split > inner.Top ? split + CompartmentGap - CameraGap : inner.Top;
        Tray(shape, new SKRect(inner.Left, belowTop, inner.Right, inner.Bottom), wantedWidth, wantedHeight, compartments);
        return compartments;
    }

    /// Fills a rectangle with a grid of cells of about the wanted size, keeping the cells that fit the case.
    private static void Tray(PhoneShape shape, SKRect tray, float wantedWidth, float wantedHeight, List<(SKRect, float)> into)
    {
        int cols = (int)((tray.Width + CompartmentGap) / (wantedWidth * 0.75f + CompartmentGap));
        cols = Math.Min(cols, Math.Max(1, (int)((tray.Width + CompartmentGap) / (wantedWidth + CompartmentGap))));
        int rows = Math.Max(1, (int)MathF.Round((tray.Height + CompartmentGap) / (wantedHeight + CompartmentGap)));
        if (cols < 1 || tray.Height < wantedHeight * 0.6f) return;
        float width = (tray.Width - (cols - 1) * CompartmentGap) / cols;
        float height = (tray.Height - (rows - 1) * CompartmentGap) / rows;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                float x = tray.Left + col * (width + CompartmentGap), y = tray.Top + row * (height + CompartmentGap);
                var cell = new SKRect(x, y, x + width, y + height);
                float plain = MathF.Min(SmallRadius, MathF.Min(width, height) / 2);
                float curved = Math.Clamp(shape.CornerRadius - Margin, plain, MathF.Min(width, height) / 2);
                if (Fits(shape, cell, plain)) into.Add((cell, plain));
                else if (Fits(shape, cell, curved)) into.Add((cell, curved));
            }
    }

    /// A rounded cell fits when it stays clear of the camera and the centres of its corner arcs lie inside the case's
    /// inset outline shrunk by the cell's own radius, so its rounded corners stay inside the case's.
    internal static bool Fits(PhoneShape shape, SKRect cell, float cellRadius)
    {
        var camera = shape.Camera;
        camera.Inflate(CameraGap, CameraGap);
        if (camera.IntersectsWith(cell)) return false;
        float r = cellRadius;
        return InsideCase(shape, cell.Left + r, cell.Top + r, r) && InsideCase(shape, cell.Right - r, cell.Top + r, r)
            && InsideCase(shape, cell.Left + r, cell.Bottom - r, r) && InsideCase(shape, cell.Right - r, cell.Bottom - r, r);
    }

    /// Whether a point lies inside the case's outline shrunk by the margin and by <paramref name="inset"/> more.
    private static bool InsideCase(PhoneShape shape, float x, float y, float inset)
    {
        var r = shape.Case;
        r.Inflate(-Margin - inset, -Margin - inset);
        if (x < r.Left - 0.01f || x > r.Right + 0.01f || y < r.Top - 0.01f || y > r.Bottom + 0.01f) return false;
        float radius = MathF.Max(0, shape.CornerRadius - Margin - inset);
        float cx = Math.Clamp(x, r.Left + radius, r.Right - radius), cy = Math.Clamp(y, r.Top + radius, r.Bottom - radius);
        float dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy <= radius * radius + 0.01f;
    }
}
