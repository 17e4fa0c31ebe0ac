using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// What a disc stamp writes at each pixel: a plain colour or a pattern.
internal interface IDiscBrush
{
    /// Fills <paramref name="into"/> with the brush's texels of picture row <paramref name="py"/>, from column <paramref name="px"/> on.
    void CopyRow(Span<uint> into, int px, int py);

    Color32 TexelAt(int px, int py);

    /// How far blending moves the alpha byte, given the colour weight t of the texel.
    float AlphaWeight(float t, byte brushAlpha, float strength);
}
