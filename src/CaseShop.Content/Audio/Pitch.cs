namespace CaseShop.Content;

/// Note numbers (60 = middle C) to frequencies, in equal temperament tuned to A = 440 Hz.
internal static class Pitch
{
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
