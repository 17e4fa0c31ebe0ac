namespace CaseShop.Content;

/// How one customer looks: skin, hair (colour and cut), clothes (colour, trim and cut) and one accessory.
public sealed record CustomerLook(string Skin, string Hair, HairCut Cut, string Top, string Trim, TopCut TopCut, Accessory Accessory)
{
    /// The six customers of the shop front.
    public static readonly CustomerLook[] All =
    {
        new("#F8D5C2", "#7A4A2A", HairCut.Bob, "#FF7EB6", "#FFFFFF", TopCut.Tee, Accessory.Glasses),
        new("#8D5A3B", "#2A1B1B", HairCut.Curls, "#7FE0C3", "#FFD966", TopCut.Hoodie, Accessory.Earrings),
        new("#E8B48F", "#F2C14E", HairCut.Bun, "#8FD3FF", "#FFFFFF", TopCut.Stripes, Accessory.Bow),
        new("#C68A5E", "#1E1A2E", HairCut.Long, "#B99CFF", "#FFE3EE", TopCut.Collar, Accessory.None),
        new("#F1C7A8", "#C8502D", HairCut.Spiky, "#FFD966", "#5B3A70", TopCut.Overalls, Accessory.Freckles),
        new("#A86B45", "#E86BA8", HairCut.Pigtails, "#FFB38A", "#FFFFFF", TopCut.Heart, Accessory.Headphones),
    };
}
