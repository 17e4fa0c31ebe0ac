namespace CaseShop.Content;

/// The SVG layers of one phone rendered on the case's square: the whole phone, the case group, the camera group and
/// the rim (outline stroke with the camera on top), and the case's coverage with the camera hole cut out.
internal sealed class CaseLayers
{
    private CaseLayers(int side, byte[] back, byte[] casePaint, byte[] rim, float[] coverage)
    {
        Side = side;
        Back = back;
        Case = casePaint;
        Rim = rim;
        Coverage = coverage;
    }

    public int Side { get; }
    public byte[] Back { get; }
    public byte[] Case { get; }
    public byte[] Rim { get; }
    /// Per texel, 0 to 1: how much of it is case (the camera's hole is not).
    public float[] Coverage { get; }

    public static CaseLayers Render(string path, PhoneOutline phone, int side)
    {
        byte[] Draw(string body) => SvgRasteriser.Render(path, phone.Square(body), side, side);
        var back = Draw(phone.Whole);
        var casePaint = Draw(phone.Case);
        var camera = Draw(phone.Camera);
        var rim = Draw(phone.Rim + phone.Camera);

        var coverage = new float[side * side];
        for (int i = 0; i < coverage.Length; i++)
        {
            // The camera's plate is see-through; anything of it at all belongs to the hole.
            float hole = Math.Min(1, camera[i * 4 + 3] / 255f * 4);
            coverage[i] = casePaint[i * 4 + 3] / 255f * (1 - hole);
        }
        return new CaseLayers(side, back, casePaint, rim, coverage);
    }
}
