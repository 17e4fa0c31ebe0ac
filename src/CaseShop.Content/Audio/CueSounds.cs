/*
 * Builds short clips in code by layering tones, notes and noise on a sketch, whose length is set
 * first, and then turning it into a named clip. Plain runs of notes go through Notes, which works
 * out the length itself; the other cues place their layers by hand, so a layer's start plus its
 * duration has to stay within the sketch's length. Variants count from zero, while the numbers in
 * clip names count from one.
 */
using CaseShop.Engine;

namespace CaseShop.Content;

/// The recipe of every short sound cue. A variant number shifts pitch and timing, so the variants of a cue
/// are clearly one family yet do not tire the ear when repeated.
internal static class CueSounds
{
    public static AudioClip Click(int variant)
    {
        // Each variant is 1.19 times higher than the last: 1250 Hz, then 1487.5 Hz. The tone
        // starts a fifth of that above and settles on it.
        double hz = 1250 * Math.Pow(1.19, variant);
        return new SoundSketch(0.07)
            .Tone(0, 0.06, hz * 1.2, hz, Wave.Sine, new Envelope(0.001, 0.012))
            .Noise(0, 0.012, new Envelope(0.0005, 0.003), 0.25, 0.6, 0.3, variant)
            .ToClip($"click_{variant + 1}");
    }

    public static AudioClip Pickup(int variant)
    {
        // Both tones rise: variant 1 climbs from 510 to 1020 Hz, while a quieter layer enters 0.02
        // later and goes on from 1020 to 1530.
        double from = 420 + 90 * variant;
        return new SoundSketch(0.13)
            .Tone(0, 0.12, from, from * 2, Wave.Sine, new Envelope(0.005, 0.06))
            .Tone(0.02, 0.1, from * 2, from * 3, Wave.Sine, new Envelope(0.005, 0.04), 0.25)
            .ToClip($"pickup_{variant + 1}");
    }

    public static AudioClip Apply(int variant)
    {
        // Later variants are lower: variant 1 falls from 680 to 306 Hz. The start reaches zero at
        // 9.5, so variants must stay at 9 or below. The low thump beneath is the same for all of
        // them.
        double from = 760 - 80 * variant;
        return new SoundSketch(0.18)
            .Tone(0, 0.16, from, from * 0.45, Wave.Soft, new Envelope(0.002, 0.05))
            .Tone(0, 0.1, 160, 90, Wave.Sine, new Envelope(0.002, 0.04), 0.6)
            .ToClip($"apply_{variant + 1}");
    }

    public static AudioClip Pop() => new SoundSketch(0.1)
        .Tone(0, 0.08, 1100, 260, Wave.Sine, new Envelope(0.001, 0.025))
        .Noise(0, 0.02, new Envelope(0.0005, 0.006), 0.4, 0.7, 0.2, 3)
        .ToClip("pop");

    /// <summary>
    /// The noise is steady and as long as the clip, so it has no fade of its own at either end.
    /// </summary>
    public static AudioClip SprayHiss() => new SoundSketch(0.9)
        .Noise(0, 0.9, Envelope.Steady, 1, 0.7, 0.7, 11)
        .ToClip("spray_hiss", 0.6f);

    /// Whole cycles of every partial over the clip, so the hum loops without a seam.
    public static AudioClip DryerHum() => new SoundSketch(1)
        .Note(0, 1, 110, Wave.Soft, Envelope.Steady, 0.6)
        .Note(0, 1, 220, Wave.Sine, Envelope.Steady, 0.25)
        .Note(0, 1, 331, Wave.Sine, Envelope.Steady, 0.1)
        .Noise(0, 1, Envelope.Steady, 0.8, 0.12, 0.12, 5)
        .ToClip("dryer_hum", 0.6f);

    public static AudioClip TaskComplete() => Notes("task_complete", 0.09, Wave.Bell, Envelope.Chime, 0.8, 76, 83, 88);

    /// <summary>
    /// Three plucked notes climb 0.13 apart, then four notes start together at 0.39 as the closing
    /// chord. Those end at 1.59, just inside the 1.6 sketch; moving the chord later means
    /// lengthening it.
    /// </summary>
    public static AudioClip LevelComplete() => new SoundSketch(1.6)
        .Note(0, 0.16, Pitch.Hz(72), Wave.Triangle, Envelope.Pluck)
        .Note(0.13, 0.16, Pitch.Hz(76), Wave.Triangle, Envelope.Pluck)
        .Note(0.26, 0.16, Pitch.Hz(79), Wave.Triangle, Envelope.Pluck)
        .Note(0.39, 1.2, Pitch.Hz(84), Wave.Bell, Envelope.Chime)
        .Note(0.39, 1.2, Pitch.Hz(76), Wave.Triangle, new Envelope(0.01, 0.5), 0.5)
        .Note(0.39, 1.2, Pitch.Hz(79), Wave.Triangle, new Envelope(0.01, 0.5), 0.5)
        .Note(0.39, 1.2, Pitch.Hz(60), Wave.Soft, new Envelope(0.01, 0.4), 0.5)
        .ToClip("level_complete");

    public static AudioClip CoinJingle() => Notes("coin_jingle", 0.07, Wave.Bell, new Envelope(0.002, 0.18), 0.5, 88, 95, 100);

    public static AudioClip CustomerArrive() => Notes("customer_arrive", 0.28, Wave.Bell, new Envelope(0.003, 0.4), 0.9, 79, 76);

    public static AudioClip CustomerHappy() => Notes("customer_happy", 0.1, Wave.Triangle, new Envelope(0.004, 0.12), 0.35, 72, 76, 79, 84);

    /// <summary>
    /// Two sliding falls, the second starting at 0.28, just before the first ends at 0.3, so no gap
    /// opens between them. The note number 64.5 is meant: the last slide stops between two whole
    /// notes.
    /// </summary>
    public static AudioClip CustomerSad() => new SoundSketch(0.8)
        .Tone(0, 0.3, Pitch.Hz(70), Pitch.Hz(69), Wave.Triangle, new Envelope(0.01, 0.2))
        .Tone(0.28, 0.5, Pitch.Hz(66), Pitch.Hz(64.5), Wave.Triangle, new Envelope(0.01, 0.3))
        .ToClip("customer_sad");

    /// <summary>
    /// Only 0 picks the first phrase; any other number gives praise_2, so a third variant needs its
    /// own case here.
    /// </summary>
    public static AudioClip Appreciation(int variant) => variant == 0
        ? Notes("praise_1", 0.08, Wave.Bell, Envelope.Chime, 0.5, 79, 84, 88, 91)
        : Notes("praise_2", 0.08, Wave.Bell, Envelope.Chime, 0.5, 81, 86, 89, 93);

    public static AudioClip GameComplete(int variant)
    {
        // A variant moves the whole tune up by two note numbers: variant 1 plays 74, 78, 81, 86,
        // 81, 86.
        int key = 72 + 2 * variant;
        return Notes($"game_complete_{variant + 1}", 0.12, Wave.Triangle, new Envelope(0.004, 0.25), 0.7, key, key + 4, key + 7, key + 12, key + 7, key + 12);
    }

    /// A sprinkle of high, quick bell pings, as sparkles fly.
    public static AudioClip Sparkle(int variant)
    {
        // The fixed seed gives a variant the same sprinkle each time it is built. Adding or
        // reordering random draws below changes how it sounds.
        var random = new Random(40 + variant);
        var sketch = new SoundSketch(0.7);
        // Starts are 0.06 apart with under 0.03 of jitter, so the pings keep their order. The last
        // begins before 0.39 and ends before 0.64, within the 0.7 sketch.
        for (int i = 0; i < 7; i++)
            sketch.Note(i * 0.06 + random.NextDouble() * 0.03, 0.25, Pitch.Hz(88 + random.Next(0, 12)), Wave.Bell, new Envelope(0.002, 0.07), 0.5);
        return sketch.ToClip($"sparkle_{variant + 1}");
    }

    /// <summary>
    /// Noise swells first and a rising tone joins at 0.1; variant 1 lifts that tone to 620 to 1050
    /// Hz and also changes the noise's last two arguments.
    /// </summary>
    public static AudioClip Enter(int variant) => new SoundSketch(0.35)
        .Noise(0, 0.3, new Envelope(0.12, 0.08), 0.7, 0.05, 0.5 + 0.2 * variant, 20 + variant)
        .Tone(0.1, 0.22, 500 + 120 * variant, 900 + 150 * variant, Wave.Sine, new Envelope(0.02, 0.08), 0.5)
        .ToClip($"enter_{variant + 1}");

    public static AudioClip WrongDrag(int variant)
    {
        // Variant 1 starts at 260 Hz, sinks to about 239, then drops again from 208 to 182.
        // Variants above 7 would make the frequency negative.
        double hz = 300 - 40 * variant;
        return new SoundSketch(0.32)
            .Tone(0, 0.14, hz, hz * 0.92, Wave.Soft, new Envelope(0.004, 0.06))
            .Tone(0.13, 0.18, hz * 0.8, hz * 0.7, Wave.Soft, new Envelope(0.004, 0.08))
            .ToClip($"wrong_drag_{variant + 1}");
    }

    /// Notes one after another, each ringing over the next.
    private static AudioClip Notes(string name, double gap, Wave wave, Envelope envelope, double ring, params int[] notes)
    {
        // Room for the last note to ring out: three notes 0.09 apart ringing 0.8 need 0.18 + 0.8 =
        // 0.98. A ring longer than the gap is what makes notes overlap.
        var sketch = new SoundSketch(gap * (notes.Length - 1) + ring);
        for (int i = 0; i < notes.Length; i++) sketch.Note(i * gap, ring, Pitch.Hz(notes[i]), wave, envelope);
        return sketch.ToClip(name);
    }
}
