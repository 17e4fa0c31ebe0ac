namespace CaseShop.Content;

/// The four background tunes: a bright shop front, a bouncy mode picker, and two calm tunes to decorate to. Each
/// second phrase starts away from home and its last bar turns back to the first chord, where the first phrase begins.
public static class Tunes
{
    public static readonly Tune ShopFront = new("bgMainMenu", 112, 60, [1, 5, 6, 4, 1, 5, 4, 5],
        "5 - 3 - 5 - 8 - | 7 - 5 - 2 - 5 - | 6 - 8 - 6 5 3 - | 4 - 6 - 8 - - . | " +
        "5 - 3 5 8 - 9 8 | 7 - 5 - 7 - 9 - | 8 - 6 - 4 - 6 - | 5 - - - 2 - . .", Wave.Bell,
        [6, 4, 1, 5, 6, 4, 2, 5],
        "6 - 5 - 3 - 6 - | 4 - 6 - 8 - 6 - | 5 - 3 - 1 - 3 - | 2 - 5 - 7 - 5 - | " +
        "6 - 8 - 6 5 3 - | 4 - 3 - 2 - 4 - | 6 - 4 - 2 - 6 - | 5 - - - 7 - . .", Wave.Soft);

    public static readonly Tune ModePicker = new("bgSelection", 104, 65, [1, 4, 2, 5, 1, 4, 5, 1],
        "1 . 3 . 5 - 3 . | 4 . 6 . 8 - 6 . | 2 . 4 . 6 - 4 . | 5 - 7 - 5 - . . | " +
        "3 . 5 . 8 - 5 . | 6 . 8 . 6 - 4 . | 5 . 4 . 2 - 7 . | 8 - - - . . . .", Wave.Triangle,
        [4, 5, 3, 6, 2, 5, 1, 5],
        "4 . 6 . 8 - 6 . | 5 . 7 . 9 - 7 . | 3 . 5 . 7 - 5 . | 6 . 8 . 10 - 8 . | " +
        "2 . 4 . 6 - 4 . | 5 - 7 - 9 - 7 - | 8 - 5 - 3 - 1 - | 2 - 5 - 7 - . . ", Wave.Bell);

    public static readonly Tune Decoration = new("bg_1", 96, 67, [1, 6, 2, 5, 1, 6, 2, 5],
        "3 - - 5 4 - 3 - | 1 - 3 - 6 - - . | 2 - 4 - 6 - 5 4 | 5 - - - . . . . | " +
        "3 - 5 - 8 - 7 - | 6 - 5 - 3 - 1 - | 2 - 4 - 3 - 2 - | 1 - - - . . . .", Wave.Soft,
        [4, 1, 4, 5, 4, 1, 2, 5],
        "6 - - 5 4 - 1 - | 5 - 3 - 1 - - . | 4 - 6 - 8 - 6 - | 7 - - - 5 - . . | " +
        "6 - - 8 6 - 4 - | 3 - 5 - 8 - 5 - | 4 - 2 - 6 - 4 - | 2 - - - 5 - . .", Wave.Bell);

    public static readonly Tune Acrylic = new("bg_2", 88, 62, [1, 4, 6, 5, 1, 4, 5, 1],
        "1 - 3 - 5 - 6 5 | 4 - 6 - 8 - 6 - | 6 - 8 - 3 - 6 - | 5 - - - 7 - 5 - | " +
        "8 - 7 - 5 - 3 - | 4 - 6 - 4 - 1 - | 2 - 5 - 7 - 5 - | 8 - - - . . . .", Wave.Bell,
        [6, 4, 1, 5, 6, 2, 4, 5],
        "3 - 1 - 6 - 8 - | 6 - 4 - 1 - 4 - | 5 - 3 - 1 - 3 - | 2 - - - 7 - 5 - | " +
        "6 - 8 - 10 - 8 - | 6 - 4 - 2 - 4 - | 4 - 6 - 8 - 6 - | 5 - - - 2 - . .", Wave.Triangle);
}
