using System.Buffers.Binary;
using System.Text;

namespace CaseShop.Desktop.Input;

/// Looks a name up in the full symbol table of a 64-bit little-endian ELF library file, where functions the library
/// uses inside but does not export are listed too. Gives the symbol's address relative to the library's load base.
public static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64, SymbolSize = 24;

    /// The symbol's value, or null when the file is no such library or has no table listing the name (stripped).
    public static ulong? ValueOf(string file, string name)
    {
        byte[] elf;
        try { elf = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F'
            || elf[4] != 2 || elf[5] != 1) return null;
        var bytes = elf.AsSpan();
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(bytes[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x3C..]);
        var wanted = Encoding.ASCII.GetBytes(name);
        for (int s = 0; s < count; s++)
        {
            var header = Slice(bytes, sections + (long)s * SectionHeaderSize, SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var table = Slice(bytes, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var linked = Slice(bytes, sections + (long)link * SectionHeaderSize, SectionHeaderSize);
            if (linked.IsEmpty) continue;
            var names = Slice(bytes, (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[32..]));
            for (int at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                int start = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (start >= names.Length) continue;
                var rest = names[start..];
                int end = rest.IndexOf((byte)0);
                if (end >= 0 && rest[..end].SequenceEqual(wanted)) return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return null;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, long offset, long length) =>
        offset < 0 || length < 0 || offset + length > bytes.Length ? default : bytes.Slice((int)offset, (int)length);
}
