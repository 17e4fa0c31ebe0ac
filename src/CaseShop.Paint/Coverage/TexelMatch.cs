using System.Numerics;
using System.Runtime.InteropServices;

namespace AdvancedMobilePaint;

/// Counts the texels at which two RGBA pictures agree in all four bytes, comparing whole texels as 32-bit words.
internal static class TexelMatch
{
    /// Runs over the texels both pictures have.
    public static int CountEqual(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        int texels = Math.Min(first.Length, second.Length) / 4;
        var a = MemoryMarshal.Cast<byte, uint>(first[..(texels * 4)]);
        var b = MemoryMarshal.Cast<byte, uint>(second[..(texels * 4)]);
        int i = 0, count = 0;
        if (Vector.IsHardwareAccelerated && texels >= Vector<uint>.Count)
        {
            var wideA = MemoryMarshal.Cast<uint, Vector<uint>>(a);
            var wideB = MemoryMarshal.Cast<uint, Vector<uint>>(b);
            // An equal lane is all ones, so subtracting it adds one to that lane's tally.
            var tally = Vector<uint>.Zero;
            for (int v = 0; v < wideA.Length; v++) tally -= Vector.Equals(wideA[v], wideB[v]);
            count = (int)Vector.Sum(tally);
            i = wideA.Length * Vector<uint>.Count;
        }
        for (; i < texels; i++)
            if (a[i] == b[i]) count++;
        return count;
    }
}
