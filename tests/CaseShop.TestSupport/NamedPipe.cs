using System.Runtime.InteropServices;

namespace CaseShop.TestSupport;

/// A named pipe where a file is expected, as a hostile or careless user might leave one.
public static class NamedPipe
{
    public static void Make(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo '{path}' failed ({Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
