/*
 * Checks which failures FreeNames.Use passes by when it puts a file under the first free name of a
 * list. The callback plays both the caller's write and the other program that gets in between, and
 * the files left in a temporary folder show who wrote what.
 */
namespace CaseShop.Engine.Tests;

public class FreeNamesTests
{
    [Theory]
    [InlineData("taken meanwhile", "b")]        // another program made "a" between the look and the put
    [InlineData("cannot be written", null)]     // "a" stays free: the failure is the caller's to hear
    [InlineData("every name taken", null)]
    public void A_name_taken_between_the_look_and_the_put_is_passed_by_and_any_other_failure_is_not(string how, string? used)
    {
        using var folder = new TemporaryFolder();
        var names = new[] { "a", "b" }.Select(n => Path.Combine(folder.Path, n)).ToList();
        if (how == "every name taken") names.ForEach(n => File.WriteAllText(n, "someone's"));

        string? got = null;
        // For "taken meanwhile" the callback first makes "a" itself, then throws because it
        // exists, so Use goes on to "b". For "cannot be written" the same exception type is thrown
        // with no file at the name. What tells the two apart is whether the name is taken
        // afterwards.
        var failure = Record.Exception(() => got = FreeNames.Use(names, name =>
        {
            if (how == "taken meanwhile" && name == names[0]) File.WriteAllText(name, "someone's");
            if (how == "cannot be written" || File.Exists(name)) throw new IOException($"'{name}' was not written");
            File.WriteAllText(name, "ours");
        }));

        // When every name is taken, the result is null and no IOException comes out.
        Assert.Equal(used is null ? null : Path.Combine(folder.Path, used), got);
        Assert.Equal(how == "cannot be written", failure is IOException);
        if (how == "taken meanwhile") Assert.Equal(("someone's", "ours"), (File.ReadAllText(names[0]), File.ReadAllText(names[1])));
    }
}
