/*
 * Checks that WorkingFiles.WriteNew puts the whole content under a new name by way of a working
 * file, and throws IOException rather than replace a file already there. Either way the target
 * must be the only file left in the folder.
 */
namespace CaseShop.Engine.Tests;

public class WorkingFilesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the name is taken
    public void A_new_file_is_written_whole_under_its_name_never_over_one_there_and_no_working_file_stays(bool taken)
    {
        using var folder = new TemporaryFolder();
        var target = Path.Combine(folder.Path, "picture.png");
        if (taken) File.WriteAllText(target, "someone's");
        var working = WorkingFiles.NameFor(target, ".part");

        var written = Record.Exception(() => WorkingFiles.WriteNew(working, target, "new picture"u8));

        Assert.Equal(taken ? "someone's" : "new picture", File.ReadAllText(target));
        Assert.Equal(taken, written is IOException);
        Assert.Equal([target], Directory.GetFiles(folder.Path));
    }
}
