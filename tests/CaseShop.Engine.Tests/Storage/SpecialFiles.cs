using System.Runtime.InteropServices;

namespace CaseShop.Engine.Tests;

/// Files that are not regular files, as a hostile or careless user might leave them.
internal static class SpecialFiles
{
    public static void MakeNamedPipe(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo '{path}' failed ({Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
