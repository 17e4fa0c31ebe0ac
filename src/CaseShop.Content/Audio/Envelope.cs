using System.Runtime.CompilerServices;

namespace CaseShop.Content;

/// Loudness over a note's life: a linear rise over Attack seconds, then an exponential fall with time constant Decay
/// towards Sustain, and a short fade at the very end so no note stops with a click (unless it is meant to loop).
public readonly record struct Envelope(double Attack, double Decay, double Sustain = 0)
{
    private const double EndFade = 0.006;

    public static readonly Envelope Pluck = new(0.003, 0.08);
    public static readonly Envelope Chime = new(0.004, 0.35);
    public static readonly Envelope Pad = new(0.08, 0.6, 0.6);
    /// Full level from the first sample to the last, for sounds that loop: no rise and no fade, so the seam has no dip.
    public static readonly Envelope Steady = new(0, 1, 1) { FadesOut = false };

    public bool FadesOut { get; init; } = true;

    /// The levels of a note of <paramref name="samples"/> samples, one per sample.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Levels(int samples, int sampleRate)
    {
        var levels = new float[samples];
        int attack = Math.Min(samples, (int)(Attack * sampleRate));
        int fade = FadesOut ? Math.Min(samples, (int)(EndFade * sampleRate)) : 0;
        double fall = Math.Exp(-1.0 / (Decay * sampleRate)), above = 1 - Sustain;
        for (int i = 0; i < attack; i++) levels[i] = (float)i / attack;
        for (int i = attack; i < samples; i++, above *= fall) levels[i] = (float)(Sustain + above);
        for (int i = 0; i < fade; i++) levels[samples - 1 - i] *= (float)i / fade;
        return levels;
    }
}
