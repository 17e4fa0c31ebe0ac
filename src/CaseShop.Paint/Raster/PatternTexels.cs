using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace AdvancedMobilePaint;

/// A row-major copy of a square pattern kept column by column, made once so a stamp copies whole rows of it.
internal sealed class PatternTexels
{
    private readonly uint[] rows;

    private PatternTexels(byte[] source, int side, uint[] rows)
    {
        Source = source;
        Side = side;
        this.rows = rows;
    }

    /// The column-major bytes this copy was made from.
    public byte[] Source { get; }
    public int Side { get; }

    /// Texel (tx, ty) of <paramref name="columnMajor"/> lies at byte (tx × side + ty) × 4. The rows of
    /// <paramref name="reuse"/>, a copy of a pattern of the same side that is no longer needed, are written over.
    public static PatternTexels FromColumnMajor(byte[] columnMajor, int side, PatternTexels? reuse = null)
    {
        if (side <= 0 || columnMajor.Length < side * side * 4)
            throw new ArgumentException($"{columnMajor.Length} bytes cannot hold a {side}×{side} pattern.");
        var columns = MemoryMarshal.Cast<byte, uint>(columnMajor.AsSpan(0, side * side * 4));
        var rows = reuse?.Side == side ? reuse.rows : new uint[side * side];
        for (int tx = 0; tx < side; tx++)
        {
            var column = columns.Slice(tx * side, side);
            for (int ty = 0; ty < side; ty++) rows[ty * side + tx] = column[ty];
        }
        return new PatternTexels(columnMajor, side, rows);
    }

    public bool IsCopyOf(byte[] columnMajor, int side) => ReferenceEquals(Source, columnMajor) && Side == side;

    /// The pattern under picture row <paramref name="py"/> from column <paramref name="px"/> on, repeated to fill <paramref name="into"/>.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CopyRow(Span<uint> into, int px, int py)
    {
        int ty = Wrap(py), tx = Wrap(px);
        if (tx + into.Length <= Side) rows.AsSpan(ty * Side + tx, into.Length).CopyTo(into);
        else CopyWrapped(into, tx, ty);
    }

    public uint TexelAt(int px, int py) => rows[Wrap(py) * Side + Wrap(px)];

    private void CopyWrapped(Span<uint> into, int tx, int ty)
    {
        var row = rows.AsSpan(ty * Side, Side);
        while (!into.IsEmpty)
        {
            int n = Math.Min(into.Length, Side - tx);
            row.Slice(tx, n).CopyTo(into);
            into = into[n..];
            tx = 0;
        }
    }

    // A division per row costs as much as copying it; the game's patterns are as large as the canvas, so most never wrap.
    private int Wrap(int p) => p < Side ? p : p % Side;
}
