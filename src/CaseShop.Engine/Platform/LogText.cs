using System.Globalization;
using System.Text;

namespace CaseShop.Engine;

/// <summary>
/// Text for one line of the log or the terminal whatever it holds: control characters are shown escaped (\n, \t,
/// \x1B), so a folder name with a newline, an identifier from the settings or a stray escape sequence can neither
/// split a line nor steer the terminal.
/// </summary>
public static class LogText
{
    /// <summary><paramref name="text"/> with its control characters escaped.</summary>
    public static string OneLine(string text)
    {
        int first = 0;
        while (first < text.Length && !char.IsControl(text[first])) first++;
        if (first == text.Length) return text;
        var line = new StringBuilder(text, 0, first, text.Length + 16);
        foreach (var c in text.AsSpan(first))
        {
            if (!char.IsControl(c)) line.Append(c);
            else line.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture),
            });
        }
        return line.ToString();
    }
}
