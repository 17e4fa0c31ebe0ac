using CaseShop.Engine;

namespace CaseShop.Content;

/// The eight colours the acrylic paints and the fill-up liquids come in, from the game's palette.
public static class CandyColours
{
    public static readonly IReadOnlyList<Color> All =
    [
        Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon, Palette.Sky, Palette.Peach, Palette.PinkDeep, Color.FromHex("#7A4FA0"),
    ];
}
