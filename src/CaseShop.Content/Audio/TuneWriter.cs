using CaseShop.Engine;

namespace CaseShop.Content;

/// Plays a tune's whole form (<see cref="TuneForm"/>) into a clip that loops without a seam: for each section its
/// accompaniment and light percussion, then its melody, every note ending before the loop point.
internal static class TuneWriter
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] ChordSteps = [0, 2, 4];
    // A broken chord over a bar of eighths: up through the chord and back.
    private static readonly int[] ArpeggioSteps = [0, 2, 4, 7, 4, 2, 0, 2];
    private static readonly Envelope BassEnvelope = new(0.01, 0.25);
    private static readonly Envelope MelodyEnvelope = new(0.008, 0.3, 0.35);

    public static AudioClip Write(Tune tune)
    {
        var sections = TuneForm.Of(tune);
        var time = new Meter(60.0 / tune.BeatsPerMinute);
        double length = time.Bar * sections.Sum(s => s.Chords.Length);
        var sketch = new SoundSketch(length, SoundSketch.MusicRate);
        double at = 0;
        foreach (var section in sections)
        {
            for (int b = 0; b < section.Chords.Length; b++)
            {
                int next = section.Chords[(b + 1) % section.Chords.Length];
                Accompany(sketch, tune.KeyNote, section.Accompaniment, section.Chords[b] - 1, next - 1, at + b * time.Bar, time);
            }
            Sing(sketch, tune.KeyNote, section, at, length, time);
            at += section.Chords.Length * time.Bar;
        }
        return sketch.ToClip(tune.Name, 0.7f);
    }

    private static void Accompany(SoundSketch sketch, int key, Accompaniment kind, int degree, int nextDegree, double at, Meter time)
    {
        double padGain = kind == Accompaniment.Arpeggios ? 0.05 : 0.1;
        foreach (int step in ChordSteps)
            sketch.Note(at, time.Bar - 0.02, Pitch.Hz(key - 12 + Degree(degree + step)), Wave.Triangle, Envelope.Pad, padGain);
        if (kind == Accompaniment.Arpeggios)
            for (int i = 0; i < ArpeggioSteps.Length; i++)
                sketch.Note(at + i * time.Eighth, time.Eighth * 1.6, Pitch.Hz(key + 12 + Degree(degree + ArpeggioSteps[i])), Wave.Triangle, Envelope.Pluck, 0.11);

        for (int beat = 0; beat < 4; beat++)
        {
            double t = at + beat * time.Beat;
            if (kind == Accompaniment.WalkingBass)
                sketch.Note(t, time.Beat * 0.95, Pitch.Hz(key - 24 + WalkingBassNote(degree, nextDegree, beat)), Wave.Soft, BassEnvelope, 0.42);
            else if (beat % 2 == 0)
                sketch.Note(t, time.Beat * 1.8, Pitch.Hz(key - 24 + Degree(degree)), Wave.Soft, BassEnvelope, 0.45);
            // The broken chords carry the beat, so their sections keep only the first kick of the bar.
            if (beat == 0 || beat == 2 && kind != Accompaniment.Arpeggios)
                sketch.Tone(t, 0.14, 140, 45, Wave.Sine, new Envelope(0.002, 0.05), 0.5);
            sketch.Noise(t + time.Eighth, 0.05, new Envelope(0.001, 0.015), 0.12, 0.9, 0.7, (int)(at / time.Beat) + beat);
        }
    }

    /// Root, third, fifth, then the note a step from the next chord's root, so the bass leads into the next bar.
    private static int WalkingBassNote(int degree, int nextDegree, int beat) => beat switch
    {
        0 => Degree(degree),
        1 => Degree(degree + 2),
        2 => Degree(degree + 4),
        _ => Degree(nextDegree) + (Degree(nextDegree) > Degree(degree + 4) ? -1 : 1),
    };

    private static void Sing(SoundSketch sketch, int key, TuneSection section, double at, double length, Meter time)
    {
        var notes = section.Notes;
        for (int i = 0; i < notes.Length; i++)
        {
            if (!int.TryParse(notes[i], out int degree)) continue;
            int held = 1;
            while (i + held < notes.Length && notes[i + held] == "-") held++;
            double start = at + i * time.Eighth;
            double duration = Math.Min(held * time.Eighth * 1.1, length - start);
            int octave = key + 12 * (1 + section.Octave);
            sketch.Note(start, duration, Pitch.Hz(octave + Degree(degree - 1)), section.Lead, MelodyEnvelope, 0.32);
            if (section.Harmony)
                sketch.Note(start, duration, Pitch.Hz(octave + Degree(degree - 3)), Wave.Sine, MelodyEnvelope, 0.2);
        }
    }

    /// A scale degree counted from 0, any octave, as semitones above the key note.
    private static int Degree(int degree) => 12 * (int)Math.Floor(degree / 7.0) + MajorScale[((degree % 7) + 7) % 7];

    private readonly record struct Meter(double Beat)
    {
        public double Bar => Beat * 4;
        public double Eighth => Beat / 2;
    }
}
