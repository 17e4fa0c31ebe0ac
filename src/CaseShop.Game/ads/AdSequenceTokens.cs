using System.Globalization;

namespace CaseShop.Game;

/// The ad sequence string as the sequencer reads it: split at every comma (an empty token between two commas, or
/// after the last, is a token too), each token a decimal 32-bit whole number, blanks around it and a leading sign
/// allowed. What a code means, any value, is the sequencer's: the settings check refuses only what it cannot read.
public static class AdSequenceTokens
{
    public static string[] Split(string sequence) => sequence.Split(',');

    /// The code in token <paramref name="index"/> (from 0); throws FormatException saying why when it is not one.
    public static int Read(string token, int index) =>
        TryRead(token, out var code) ? code : throw new FormatException($"The ad sequence's {Fault(token, index)}.");

    /// Why the sequencer cannot read the whole of <paramref name="sequence"/>, naming the first token it stops at
    /// (counted from 1), or null when it reads every token.
    public static string? FirstFault(string sequence)
    {
        var tokens = Split(sequence);
        for (int i = 0; i < tokens.Length; i++)
            if (!TryRead(tokens[i], out _)) return Fault(tokens[i], i);
        return null;
    }

    private static bool TryRead(string token, out int code) =>
        int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out code);

    private static string Fault(string token, int index) => string.IsNullOrWhiteSpace(token)
        ? $"token {index + 1} is empty"
        : $"token {index + 1}, '{token}', is not a whole number from {int.MinValue} to {int.MaxValue}";
}
