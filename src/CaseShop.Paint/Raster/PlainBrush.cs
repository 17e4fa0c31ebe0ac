using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// One colour everywhere; blending moves alpha only for an opaque colour.
internal readonly struct PlainBrush(Color32 colour) : IDiscBrush
{
    private readonly uint word = PixelPicture.Pack(colour);

    public void CopyRow(Span<uint> into, int px, int py) => into.Fill(word);

    public Color32 TexelAt(int px, int py) => colour;

    public float AlphaWeight(float t, byte brushAlpha, float strength) => brushAlpha == 255 ? Math.Clamp(strength, 0f, 1f) : 0f;
}
