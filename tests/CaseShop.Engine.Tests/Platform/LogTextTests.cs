/*
 * Checks that LogText.OneLine turns control characters into visible escapes, such as \x1B, and
 * leaves accented letters alone.
 */
namespace CaseShop.Engine.Tests.Platform;

public class LogTextTests
{
    [Theory]
    [InlineData("a\nb", "a\\nb")]
    [InlineData("tab\there\r", "tab\\there\\r")]
    [InlineData("\u001b[31mred", "\\x1B[31mred")]
    [InlineData("plain: été", "plain: été")]
    public void Text_is_one_line_whatever_it_holds(string text, string shown)
    {
        Assert.Equal(shown, LogText.OneLine(text));
    }
}
