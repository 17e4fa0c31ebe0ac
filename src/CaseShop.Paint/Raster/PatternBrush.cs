using System.Runtime.CompilerServices;
using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// The pattern repeated over the picture, so pixel (px, py) shows pattern texel (px mod side, py mod side).
internal readonly struct PatternBrush(PatternTexels pattern) : IDiscBrush
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CopyRow(Span<uint> into, int px, int py) => pattern.CopyRow(into, px, py);

    public Color32 TexelAt(int px, int py) => Unsafe.BitCast<uint, Color32>(pattern.TexelAt(px, py));

    public float AlphaWeight(float t, byte brushAlpha, float strength) => t;
}
