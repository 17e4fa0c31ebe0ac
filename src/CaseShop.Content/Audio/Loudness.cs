using System.Runtime.CompilerServices;
using CaseShop.Engine;

namespace CaseShop.Content;

/// How loud a clip is to the ear, on average over its whole length, for setting sounds level with each other.
public static class Loudness
{
    /// The root of the mean of the squared samples.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RootMeanSquare(AudioClip clip)
    {
        var samples = clip.Samples;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }
}
