namespace CaseShop.Content;

/// What plays under a section's melody: held chords, chords broken into eighths over a lighter beat, or held chords
/// over a bass that walks every beat.
public enum Accompaniment { Pads, Arpeggios, WalkingBass }
