using CaseShop.Engine;

namespace CaseShop.Content;

/// One paint of the spray cans: its name, the colour of the finished case and the colour of its mist.
public sealed record SprayColour(string Name, Color Paint, Color Mist)
{
    public static readonly SprayColour[] All =
    {
        new("Bubblegum", Color.FromHex("#FF6FAE"), Color.FromHex("#FFB3D4")),
        new("Lagoon", Color.FromHex("#3FC8E8"), Color.FromHex("#A8EAF7")),
        new("Lime", Color.FromHex("#8EDB4F"), Color.FromHex("#CFF3A8")),
        new("Sunny", Color.FromHex("#FFC93C"), Color.FromHex("#FFE69C")),
        new("Grape", Color.FromHex("#9B6BFF"), Color.FromHex("#D2BDFF")),
        new("Coral", Color.FromHex("#FF7F5C"), Color.FromHex("#FFC2AE")),
        new("Mint", Color.FromHex("#3FD6A8"), Color.FromHex("#A9F0D9")),
        new("Midnight", Color.FromHex("#4A4F9E"), Color.FromHex("#A5A9E6")),
    };
}
