using CaseShop.Engine;

namespace CaseShop.Content;

/// Plays a tune into a clip that loops without a seam: bass, soft chords, the melody and light percussion,
/// every note ending before the loop point.
internal static class TuneWriter
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    public static AudioClip Write(Tune tune)
    {
        double beat = 60.0 / tune.BeatsPerMinute, bar = beat * 4, eighth = beat / 2;
        double length = bar * tune.Chords.Length;
        var sketch = new SoundSketch(length, SoundSketch.MusicRate);

        for (int b = 0; b < tune.Chords.Length; b++)
        {
            double at = b * bar;
            int degree = tune.Chords[b] - 1;
            foreach (int step in new[] { 0, 2, 4 })
                sketch.Note(at, bar - 0.02, Pitch.Hz(tune.KeyNote - 12 + Degree(degree + step)), Wave.Triangle, Envelope.Pad, 0.1);
            for (int beatIndex = 0; beatIndex < 4; beatIndex++)
            {
                double t = at + beatIndex * beat;
                if (beatIndex % 2 == 0)
                {
                    sketch.Note(t, beat * 1.8, Pitch.Hz(tune.KeyNote - 24 + Degree(degree)), Wave.Soft, new Envelope(0.01, 0.25), 0.45);
                    sketch.Tone(t, 0.14, 140, 45, Wave.Sine, new Envelope(0.002, 0.05), 0.5);
                }
                sketch.Noise(t + eighth, 0.05, new Envelope(0.001, 0.015), 0.12, 0.9, 0.7, b * 8 + beatIndex);
            }
        }

        var notes = tune.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(n => n != "|").ToArray();
        for (int i = 0; i < notes.Length; i++)
        {
            if (!int.TryParse(notes[i], out int melodyDegree)) continue;
            int held = 1;
            while (i + held < notes.Length && notes[i + held] == "-") held++;
            double start = i * eighth;
            double duration = Math.Min(held * eighth * 1.1, length - start);
            sketch.Note(start, duration, Pitch.Hz(tune.KeyNote + 12 + Degree(melodyDegree - 1)), tune.Lead, new Envelope(0.008, 0.3, 0.35), 0.32);
        }
        return sketch.ToClip(tune.Name, 0.7f);
    }

    /// A scale degree counted from 0, any octave, as semitones above the key note.
    private static int Degree(int degree) => 12 * Math.DivRem(degree, 7, out int step) + MajorScale[step];
}
