using System.Globalization;
using System.Text.RegularExpressions;

namespace CaseShop.Content;

/// The parts of a phone's SVG that the case art is cut from: the "case" group (the outline a case is cut to), the
/// "camera" group (the hole it leaves), the outline stroke, everything drawn (Whole, without the defs), and the
/// case's rectangle in view-box units.
internal sealed partial record PhoneOutline(string Whole, string Defs, string Case, string Camera, string Rim, float X, float Y, float Width, float Height)
{
    public static PhoneOutline Parse(string path, string svg)
    {
        string Part(Regex pattern, string what) =>
            pattern.Match(svg) is { Success: true } m ? m.Value : throw new ArtException($"The phone art '{path}' has no {what}.");

        var casePart = Part(CaseGroup(), "\"case\" group");
        var rect = CaseRect().Match(casePart);
        if (!rect.Success) throw new ArtException($"The phone art '{path}' has no rectangle in its \"case\" group.");
        float Number(int group) => float.Parse(rect.Groups[group].Value, CultureInfo.InvariantCulture);
        var defs = DefsBlock().Match(svg) is { Success: true } d ? d.Value : "";
        int open = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1, close = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        var whole = svg[open..close].Replace(defs, "", StringComparison.Ordinal);
        return new PhoneOutline(whole, defs, casePart, Part(CameraGroup(), "\"camera\" group"), Part(RimRect(), "outline stroke"),
            Number(1), Number(2), Number(3), Number(4));
    }

    /// An SVG of <paramref name="body"/> on the square view box around the case (see CaseArt.SquareSide).
    public string Square(string body)
    {
        float side = CaseArt.SquareSide(Width, Height);
        float left = X + Width / 2 - side / 2, top = Y + Height / 2 - side / 2;
        string n(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{n(left)} {n(top)} {n(side)} {n(side)}\">{Defs}{body}</svg>";
    }

    [GeneratedRegex("<g id=\"case\">.*?</g>", RegexOptions.Singleline)]
    private static partial Regex CaseGroup();

    [GeneratedRegex("<g id=\"camera\">.*?</g>", RegexOptions.Singleline)]
    private static partial Regex CameraGroup();

    [GeneratedRegex("<rect x=\"([0-9.]+)\" y=\"([0-9.]+)\" width=\"([0-9.]+)\" height=\"([0-9.]+)\"")]
    private static partial Regex CaseRect();

    [GeneratedRegex("<rect[^>]*fill=\"none\"[^>]*/>(?![\\s\\S]*<rect[^>]*fill=\"none\")")]
    private static partial Regex RimRect();

    [GeneratedRegex("<defs>.*?</defs>", RegexOptions.Singleline)]
    private static partial Regex DefsBlock();
}
