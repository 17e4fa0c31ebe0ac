namespace CaseShop.Engine;

/// <summary>Some keys (<see cref="Key"/>), held as bits, so a frame's presses cost no allocation.</summary>
public readonly record struct KeySet(ulong Bits)
{
    public static readonly KeySet None = default;

    public bool Contains(Key key) => (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(Bits | Bit(key));

    private static ulong Bit(Key key) => 1UL << (int)key;
}
