namespace CaseShop.TestSupport;

/// How far apart two colours read to the eye: the contrast ratio of their relative luminances, as the accessibility
/// guidelines measure it (1 for the same light, 21 for black on white; 4.5 is the floor for body text).
public static class Contrast
{
    /// The relative luminance of an sRGB colour given as bytes.
    public static double Luminance(byte r, byte g, byte b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    /// The relative luminance of the RGBA texel at byte <paramref name="offset"/> of <paramref name="pixels"/>.
    public static double Luminance(byte[] pixels, int offset) => Luminance(pixels[offset], pixels[offset + 1], pixels[offset + 2]);

    public static double Ratio(double luminance, double other) =>
        (Math.Max(luminance, other) + 0.05) / (Math.Min(luminance, other) + 0.05);

    private static double Linear(byte value)
    {
        double c = value / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
