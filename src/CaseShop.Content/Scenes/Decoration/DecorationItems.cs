/*
 * Holds fixed lists of SVG paths as plain strings, with no check here that a path names a real
 * picture.
 */
namespace CaseShop.Content;

/// The pictures of the add-on grids, by their art paths.
public static class DecorationItems
{
    /// <summary>
    /// Entries carry no id but their position: star is 0 and donut 11, so inserting one shifts
    /// those after it.
    /// </summary>
    public static readonly IReadOnlyList<string> Stickers =
    [
        "stickers/star.svg", "stickers/heart.svg", "stickers/flower.svg", "stickers/rainbow.svg", "stickers/cloud.svg", "stickers/cherry.svg",
        "stickers/smiley.svg", "stickers/moon.svg", "stickers/bolt.svg", "stickers/crown.svg", "stickers/ice_cream.svg", "stickers/donut.svg",
    ];

    public static readonly IReadOnlyList<string> Decorations =
    [
        "decorations/gem_round.svg", "decorations/gem_heart.svg", "decorations/pearl.svg", "decorations/bow.svg",
        "decorations/gem_square.svg", "decorations/butterfly.svg", "decorations/shell.svg", "decorations/sparkle.svg",
    ];

    /// <summary>
    /// Star, heart, flower and moon are also file names in Stickers; only the folder prefix tells
    /// them apart.
    /// </summary>
    public static readonly IReadOnlyList<string> KeyChains =
    [
        "keychains/star.svg", "keychains/heart.svg", "keychains/strawberry.svg", "keychains/flower.svg",
        "keychains/moon.svg", "keychains/fish.svg", "keychains/cat.svg", "keychains/ball.svg",
    ];
}
