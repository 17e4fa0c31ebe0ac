namespace CaseShop.Content;

/// The whole form of a tune from its two phrases, so a player hears a minute and more before it comes round again:
/// A as written; A again, ornamented with passing notes, sung an octave lower by the second instrument under broken
/// chords that ring above it; B, the second phrase, over a walking bass; and A once more with a harmony a third below,
/// over the walking bass. A's last bar leads back into its first, so the loop closes where the form began.
internal static class TuneForm
{
    public static IReadOnlyList<TuneSection> Of(Tune tune)
    {
        var a = Tokens(tune.Melody);
        return
        [
            new(tune.Chords, a, tune.Lead, Accompaniment.Pads),
            new(tune.Chords, Ornamented(a), tune.SecondLead, Accompaniment.Arpeggios, Octave: -1),
            new(tune.SecondChords, Tokens(tune.SecondMelody), tune.Lead, Accompaniment.WalkingBass),
            new(tune.Chords, a, tune.Lead, Accompaniment.WalkingBass, Harmony: true),
        ];
    }

    /// The melody's eighths, bar lines dropped.
    public static string[] Tokens(string melody) =>
        melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(n => n != "|").ToArray();

    /// A note held two eighths or more that leaps to the next one gives its last eighth to the note a step before the
    /// next: "5 - 3" becomes "5 4 3".
    public static string[] Ornamented(string[] notes)
    {
        var varied = (string[])notes.Clone();
        for (int i = 0; i < notes.Length; i++)
        {
            if (!int.TryParse(notes[i], out int degree)) continue;
            int end = i + 1;
            while (end < notes.Length && notes[end] == "-") end++;
            if (end - i < 2 || end == notes.Length || !int.TryParse(notes[end], out int next) || Math.Abs(next - degree) < 2) continue;
            varied[end - 1] = (next - Math.Sign(next - degree)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return varied;
    }
}
