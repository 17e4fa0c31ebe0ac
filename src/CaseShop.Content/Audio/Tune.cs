namespace CaseShop.Content;

/// A looping tune as a designer would write it down: tempo, key, and its two phrases of eight bars, A and B, each with
/// one chord per bar (scale degrees 1-7, the chord built on that degree of the major scale) and a melody of eighth
/// notes by scale degree ("-" holds, "." rests, "|" is a bar line), and the two instruments that take the melody in
/// turn. <see cref="TuneForm"/> builds the whole tune from the phrases.
public sealed record Tune(string Name, int BeatsPerMinute, int KeyNote, int[] Chords, string Melody, Wave Lead,
    int[] SecondChords, string SecondMelody, Wave SecondLead);
