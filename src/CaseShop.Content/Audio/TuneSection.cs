namespace CaseShop.Content;

/// One part of a tune's form: its chords (one a bar), its melody as eighth-note tokens, the instrument that sings it
/// and in which octave (0 as written, -1 an octave lower), what plays with it, and whether a second voice sings a
/// third below.
internal sealed record TuneSection(int[] Chords, string[] Notes, Wave Lead, Accompaniment Accompaniment, int Octave = 0, bool Harmony = false);
