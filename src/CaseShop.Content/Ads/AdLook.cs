using CaseShop.Engine;

namespace CaseShop.Content;

/// How one network's house ads look: the made-up product they advertise, its mark and its pictures.
public sealed class AdLook
{
    public required string Product { get; init; }
    public required string Tagline { get; init; }
    public required Sprite Mark { get; init; }
    public required Sprite StandardStrip { get; init; }
    public required Sprite SquareStrip { get; init; }
    public required Sprite Card { get; init; }
    public required Sprite VideoScreen { get; init; }
}
