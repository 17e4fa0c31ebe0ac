using System.Runtime.InteropServices;
using CaseShop.Desktop.Input;

namespace CaseShop.Desktop.Platform;

/// Functions that the loaded window library keeps inside without exporting them (the setters of its own window
/// callbacks), found through the library file's symbol table, relative to a function it does export. Linux only.
internal static class WindowLibrary
{
    private const string Anchor = "InitWindow";

    /// The address of the function <paramref name="name"/> in the loaded window library, or null with the reason.
    public static nint? Find(string name, out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux()) whyNot = "the window library's inner functions are looked up only on Linux";
        else if (LoadedFile() is not { } file) whyNot = "the window library's file was not found among the loaded ones";
        else if (ElfSymbols.ValueOf(file, name) is not { } at || ElfSymbols.ValueOf(file, Anchor) is not { } anchorAt) whyNot = $"'{file}' lists no {name}";
        else if (!NativeLibrary.TryLoad(file, out var library) || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)) whyNot = $"'{file}' could not be opened";
        else return anchor - (nint)anchorAt + (nint)at;
        return null;
    }

    private static string? LoadedFile()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int path = line.IndexOf('/');
                if (path >= 0 && Path.GetFileName(line.AsSpan(path)).StartsWith("libraylib.so")) return line[path..];
            }
        }
        catch (IOException) { }
        return null;
    }
}
