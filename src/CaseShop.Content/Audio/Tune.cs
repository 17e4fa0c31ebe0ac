namespace CaseShop.Content;

/// A looping tune as a designer would write it down: tempo, key, one chord per bar (scale degrees 1-7, the chord built
/// on that degree of the major scale) and a melody of eighth notes by scale degree ("-" holds, "." rests, "|" is a bar line).
public sealed record Tune(string Name, int BeatsPerMinute, int KeyNote, int[] Chords, string Melody, Wave Lead);
