using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace CaseShop.Content;

/// The outline of one phone model's case and of the camera hole in it, read from the phone's own art
/// (the first shape of its "case" and "camera" groups), in the art's 400 × 800 units, y down.
public sealed partial record PhoneShape(int Phone, SKRect Case, float CornerRadius, SKRect Camera, float CameraRadius)
{
    public const int Count = 10;
    public const float ArtWidth = 400, ArtHeight = 800;

    private static readonly Lazy<PhoneShape[]> All = new(() =>
    {
        var svgs = new EmbeddedSvgSource();
        return Enumerable.Range(0, Count).Select(p => Parse(p, svgs.Read(ArtPath(p)))).ToArray();
    });

    /// The art file of a phone number, such as "phones/phone_01.svg" for phone 0.
    public static string ArtPath(int phone) => $"phones/phone_{phone + 1:00}.svg";

    /// The shape of phone number <paramref name="phone"/>; numbers outside 0..9 get phone 0's, as the scenes' lists do.
    public static PhoneShape Of(int phone) => All.Value[phone is >= 0 and < Count ? phone : 0];

    /// The case with its camera hole, scaled from art units by <paramref name="scale"/>.
    public SKPath CasePath(float scale, float inset = 0)
    {
        using var builder = new SKPathBuilder();
        builder.FillType = SKPathFillType.EvenOdd;
        var outer = Scaled(Case, scale);
        outer.Inflate(-inset, -inset);
        builder.AddRoundRect(new SKRoundRect(outer, MathF.Max(0, CornerRadius * scale - inset)));
        var hole = Scaled(Camera, scale);
        hole.Inflate(inset, inset);
        builder.AddRoundRect(new SKRoundRect(hole, CameraRadius * scale + inset));
        return builder.Detach();
    }

    /// The square around the case that case pictures are drawn on (see CaseArt.SquareSide), in art units.
    public SKRect Square()
    {
        float side = CaseArt.SquareSide(Case.Width, Case.Height);
        return SKRect.Create(Case.MidX - side / 2, Case.MidY - side / 2, side, side);
    }

    public static SKRect Scaled(SKRect r, float scale) => new(r.Left * scale, r.Top * scale, r.Right * scale, r.Bottom * scale);

    internal static PhoneShape Parse(int phone, string svg)
    {
        var caseRect = RectAfter(svg, "case") ?? throw new ArtException($"{ArtPath(phone)}: its \"case\" group does not start with a rect.");
        var camera = RectAfter(svg, "camera") ?? CircleAfter(svg, "camera")
            ?? throw new ArtException($"{ArtPath(phone)}: its \"camera\" group does not start with a rect or a circle.");
        return new PhoneShape(phone, caseRect.Rect, caseRect.Radius, camera.Rect, camera.Radius);
    }

    private static (SKRect Rect, float Radius)? RectAfter(string svg, string group)
    {
        var m = Regex.Match(svg, $"""<g id="{group}">\s*<rect x="([\d.]+)" y="([\d.]+)" width="([\d.]+)" height="([\d.]+)"(?: rx="([\d.]+)")?""");
        if (!m.Success) return null;
        float x = F(m, 1), y = F(m, 2), w = F(m, 3), h = F(m, 4);
        return (new SKRect(x, y, x + w, y + h), m.Groups[5].Success ? MathF.Min(F(m, 5), MathF.Min(w, h) / 2) : 0);
    }

    private static (SKRect Rect, float Radius)? CircleAfter(string svg, string group)
    {
        var m = Regex.Match(svg, $"""<g id="{group}">\s*<circle cx="([\d.]+)" cy="([\d.]+)" r="([\d.]+)" """);
        if (!m.Success) return null;
        float x = F(m, 1), y = F(m, 2), r = F(m, 3);
        return (new SKRect(x - r, y - r, x + r, y + r), r);
    }

    private static float F(Match m, int group) => float.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
