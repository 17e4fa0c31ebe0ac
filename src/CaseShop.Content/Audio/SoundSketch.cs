using System.Runtime.CompilerServices;
using CaseShop.Engine;

namespace CaseShop.Content;

/// A mono buffer that tones and noises are mixed into, then levelled into a clip. A note asked for again
/// (same pitch, length, colour and envelope) is mixed from its first rendering, which keeps tunes quick to make.
internal sealed class SoundSketch
{
    public const int CueRate = 44100;
    /// Tunes hold no partial above a few kilohertz, so half the rate keeps them clean at half the cost.
    public const int MusicRate = 22050;
    private const int TableSize = 4096;
    private static readonly float[][] Cycles =
    [
        Cycle((1, 1)),
        Cycle((1, 1), (3, -1 / 9.0), (5, 1 / 25.0)),
        Cycle((1, 1), (2, 0.3), (3, 0.15)),
    ];

    private readonly float[] samples;
    private readonly int rate;
    private readonly Dictionary<(int, double, double, Wave, Envelope), float[]> notes = new();

    public SoundSketch(double seconds, int rate = CueRate)
    {
        this.rate = rate;
        samples = new float[(int)Math.Ceiling(seconds * rate)];
    }

    /// A note whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/> over its length.
    public SoundSketch Tone(double start, double duration, double fromHz, double toHz, Wave wave, Envelope envelope, double gain = 1)
    {
        Mix(start, Render(Length(start, duration), fromHz, toHz, wave, envelope, rate), gain);
        return this;
    }

    public SoundSketch Note(double start, double duration, double hz, Wave wave, Envelope envelope, double gain = 1)
    {
        int length = Length(start, duration);
        if (!notes.TryGetValue((length, hz, hz, wave, envelope), out var note))
            notes[(length, hz, hz, wave, envelope)] = note = Render(length, hz, hz, wave, envelope, rate);
        Mix(start, note, gain);
        return this;
    }

    /// Noise through a low-pass whose cut-off moves from <paramref name="fromBrightness"/> to <paramref name="toBrightness"/>
    /// (0 dull to 1 bright): hisses, whooshes, the rush of air.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundSketch Noise(double start, double duration, Envelope envelope, double gain, double fromBrightness, double toBrightness, int seed)
    {
        int first = (int)(start * rate), count = Length(start, duration);
        var levels = envelope.Levels(count, rate);
        var random = new Random(seed);
        double low = 0, lower = 0;
        for (int i = 0; i < count; i++)
        {
            double k = fromBrightness + (toBrightness - fromBrightness) * i / count;
            low += k * (random.NextDouble() * 2 - 1 - low);
            lower += k * (low - lower);
            // The difference of two low-passes keeps the hiss airy rather than rumbling.
            samples[first + i] += (float)(gain * levels[i] * (low - 0.5 * lower));
        }
        return this;
    }

    /// The clip as 16-bit samples, scaled so its loudest reaches <paramref name="peak"/> of full scale.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        float loudest = 0;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        float scale = loudest > 0 ? peak / loudest * short.MaxValue : 0;
        var levelled = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) levelled[i] = (short)MathF.Round(samples[i] * scale);
        return new AudioClip(name, levelled, rate);
    }

    private int Length(double start, double duration) => Math.Max(0, Math.Min((int)(duration * rate), samples.Length - (int)(start * rate)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Mix(double start, float[] sound, double gain)
    {
        int first = (int)(start * rate);
        float g = (float)gain;
        for (int i = 0; i < sound.Length; i++) samples[first + i] += g * sound[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Render(int length, double fromHz, double toHz, Wave wave, Envelope envelope, int rate)
    {
        var sound = envelope.Levels(length, rate);
        var table = Cycles[wave == Wave.Bell ? (int)Wave.Sine : (int)wave];
        double phase = 0;
        // The bell's strike: inharmonic partials that die away within a few hundredths of a second.
        float strike = wave == Wave.Bell ? 1 : 0, strikeFall = MathF.Exp(-18f / rate);
        for (int i = 0; i < length; i++)
        {
            double hz = fromHz + (toHz - fromHz) * i / length;
            phase += hz / rate;
            float value = Lookup(table, phase);
            if (strike > 0.002f)
            {
                value += strike * (0.45f * Lookup(Cycles[0], 2.76 * phase) + 0.2f * strike * Lookup(Cycles[0], 5.4 * phase));
                strike *= strikeFall;
            }
            sound[i] *= value;
        }
        return sound;
    }

    /// One cycle of each tone colour, its harmonics summed once, so a sample costs one table look-up.
    private static float[] Cycle(params (int Harmonic, double Level)[] partials) =>
        Enumerable.Range(0, TableSize + 1)
            .Select(i => (float)partials.Sum(p => p.Level * Math.Sin(2 * Math.PI * p.Harmonic * i / TableSize)))
            .ToArray();

    private static float Lookup(float[] table, double turns)
    {
        double position = (turns - Math.Floor(turns)) * TableSize;
        int i = (int)position;
        float f = (float)(position - i);
        return table[i] + (table[i + 1] - table[i]) * f;
    }
}
