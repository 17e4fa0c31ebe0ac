using System.Security.Cryptography;
using System.Text;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes one phone's case pictures from its SVG (the "case" and "camera" groups and the outline), cached on disk
/// like the other art. Every picture is the same square of <see cref="Side"/> texels around the case, transparent
/// outside it, so the paint canvas and its targets line up texel for texel. Safe to call from a worker thread.
public sealed class CaseArt
{
    /// The canvas side. 160000 matching texels complete a tool: with the case on about 37 % of the square, the
    /// transparent rest matches from the start and the threshold falls at about 90 % of the case painted.
    public const int Side = 408;
    public const int PhoneModels = 10;
    /// The case's height over the square's side; the rest leaves room for the phone's shadow.
    public const float CaseShare = 0.92f;
    /// The most of the square's width a case takes: a squat phone is shown smaller, so the tools beside it stay clear.
    public const float WidthShare = 0.6f;
    private static readonly string CodeVersion = typeof(CaseArt).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private readonly ArtCache cache;
    private readonly ISvgSource svgs;

    public CaseArt(ArtCache cache, ISvgSource svgs)
    {
        this.cache = cache;
        this.svgs = svgs;
    }

    /// The side of the square around a case of this size, in the same units.
    public static float SquareSide(float caseWidth, float caseHeight) => Math.Max(caseHeight / CaseShare, caseWidth / WidthShare);

    public static string PhonePath(int model) => $"phones/phone_{model + 1:00}.svg";

    /// The pictures of phone <paramref name="model"/> with the looks of <paramref name="finish"/> alone.
    public CasePictures Make(int model, CaseFinish finish)
    {
        var path = PhonePath(model);
        var source = svgs.Read(path);
        var layers = new Lazy<CaseLayers>(() => CaseLayers.Render(path, PhoneOutline.Parse(path, source), Side));
        byte[] Get(string look, Func<CaseLayers, byte[]> make) =>
            cache.GetOrMake(KeyOf(path, source, look), Side, Side, () => make(layers.Value), $"case:{path}:{look}");

        var looks = finish switch
        {
            CaseFinish.Sprayed => SprayColour.All.Select((colour, i) => Get($"sprayed:{colour.Paint}", l => CaseLooks.Sprayed(l, colour.Paint, i))).ToArray(),
            CaseFinish.Acrylic => Enumerable.Range(0, CandyColours.All.Count).Select(n => Get($"acrylic:{CandyColours.All[n]}", l => AcrylicLooks.Painted(l, n, model))).ToArray(),
            _ => [],
        };
        return new CasePictures(
            Get("back", l => l.Back),
            Get("plain", CaseLooks.Plain),
            finish == CaseFinish.Sprayed ? Get("glued", CaseLooks.Glued) : null,
            looks,
            Get("shine", CaseLooks.Shine),
            finish == CaseFinish.Sprayed ? Get("wet", CaseLooks.Wet) : null);
    }

    private static string KeyOf(string path, string source, string look) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', "case", CodeVersion, path, source, look, Side.ToString()))));
}
