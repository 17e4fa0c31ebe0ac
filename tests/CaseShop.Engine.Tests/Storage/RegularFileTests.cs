/*
 * Checks that RegularFile.ReadAll returns the bytes of a regular file within a size bound and
 * refuses everything else with an exception that says why. Pipes, devices and folders give
 * NotAFileException with the kind found, an absent file gives FileNotFoundException, and one past
 * the bound gives FileTooLargeException. The entry is always made in a temporary folder that is
 * deleted after the case.
 */
namespace CaseShop.Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private const long Bound = 16;
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("file", null)]
    [InlineData("pipe", FileKind.NamedPipe)]
    [InlineData("link to a pipe", FileKind.NamedPipe)]
    [InlineData("link to an endless device", FileKind.Device)]
    [InlineData("folder", FileKind.Directory)]
    public async Task Only_a_regular_file_is_read_and_nothing_else_is_waited_on(string entry, FileKind? refused)
    {
        var path = folder.File("entry");
        switch (entry)
        {
            // A pipe with no writer can block a plain open, and /dev/zero never comes to an end,
            // so a read that did not check the kind first would hang or run into the bound.
            case "file": File.WriteAllText(path, "{}"); break;
            case "pipe": NamedPipe.Make(path); break;
            case "link to a pipe": NamedPipe.Make(path + ".target"); File.CreateSymbolicLink(path, path + ".target"); break;
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
        }

        // A thread of its own starts at once however busy the pool is; a blocked open never ends, so the bound is loose.
        var reading = Task.Factory.StartNew(() => RegularFile.ReadAll(path, Bound), TaskCreationOptions.LongRunning);

        // Waiting on the handle does not throw when the task has failed, as Task.Wait would. The
        // exception stays in the task for the lines below to check.
        Assert.True(((IAsyncResult)reading).AsyncWaitHandle.WaitOne(ChildProcess.Hang), "the read blocked");
        if (refused is null) Assert.Equal("{}"u8.ToArray(), await reading);
        else Assert.Equal(refused, (await Assert.ThrowsAsync<NotAFileException>(() => reading)).Kind);
    }

    /// <summary>
    /// A link whose target is absent counts as missing, not as a special file: Assert.Throws
    /// accepts the exact type only.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("link to nowhere")]
    public void Nothing_there_is_told_apart_from_something_odd(string entry)
    {
        var path = folder.File("entry");
        if (entry == "link to nowhere") File.CreateSymbolicLink(path, folder.File("nowhere"));

        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAll(path, Bound));
    }

    [Fact]
    public void A_file_past_the_bound_is_refused_and_one_at_it_is_read_whole()
    {
        var path = folder.File("entry");
        // 17 bytes are one too many, and 16, the bound itself, still pass.
        File.WriteAllBytes(path, new byte[Bound + 1]);
        Assert.Contains($"larger than {Bound} bytes", Assert.Throws<FileTooLargeException>(() => RegularFile.ReadAll(path, Bound)).Message);

        File.WriteAllBytes(path, new byte[Bound]);
        Assert.Equal(Bound, RegularFile.ReadAll(path, Bound).Length);
    }
}
