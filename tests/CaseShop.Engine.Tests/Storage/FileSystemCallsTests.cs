/*
 * Makes one file system entry of each kind and checks that FileSystemCalls names it correctly.
 * Make turns the case's label into a real entry in a temporary folder, or into a path where
 * nothing is, and returns the path to ask about. Two ways of asking, KindOf and KindFromRuntime,
 * must give the same answer. xUnit builds a new instance for each case, so each has its own folder
 * and socket.
 */
using System.Net.Sockets;

namespace CaseShop.Engine.Tests.Storage;

public class FileSystemCallsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    // A socket's file lasts while it is open: .NET removes it when the socket closes.
    private readonly Socket socket = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    public void Dispose()
    {
        // The socket goes first, since closing it removes its file from the folder that is deleted
        // next.
        socket.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("file", FileKind.Regular)]
    [InlineData("folder", FileKind.Directory)]
    [InlineData("pipe", FileKind.NamedPipe)]
    [InlineData("socket", FileKind.Socket)]
    [InlineData("device", FileKind.Device)]
    [InlineData("link to a pipe", FileKind.NamedPipe)]
    [InlineData("link to a folder", FileKind.Directory)]
    [InlineData("broken link", FileKind.Missing)]
    [InlineData("missing", FileKind.Missing)]
    public void Linux_and_macOS_tell_every_kind_of_entry_following_links(string entry, FileKind kind)
    {
        var path = Make(entry);

        Assert.Equal(kind, FileSystemCalls.KindOf(path));
        // What macOS asks: the runtime's own status call, which answers alike on Linux.
        Assert.Equal(kind, FileSystemCalls.KindFromRuntime(path));
    }

    /// <summary>
    /// Links are named after the entry and point to a ".target" beside it, so the kind found must
    /// be the target's. "missing" matches no case and comes back as a path with nothing there, and
    /// "device" gives a path outside the folder.
    /// </summary>
    private string Make(string entry)
    {
        var path = folder.File(entry.Replace(' ', '-'));
        switch (entry)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": NamedPipe.Make(path); break;
            case "socket": socket.Bind(new UnixDomainSocketEndPoint(path)); break;
            case "device": return "/dev/null";
            case "link to a pipe": NamedPipe.Make(path + ".target"); File.CreateSymbolicLink(path, path + ".target"); break;
            case "link to a folder": Directory.CreateDirectory(path + ".target"); Directory.CreateSymbolicLink(path, path + ".target"); break;
            case "broken link": File.CreateSymbolicLink(path, path + ".nowhere"); break;
        }
        return path;
    }
}
