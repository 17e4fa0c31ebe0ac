using CaseShop.Engine;
using SkiaSharp;
using Svg.Skia;

namespace CaseShop.Content;

/// The pictures of the shop front, made lazily at the size they are shown (about half a pixel per canvas unit).
public sealed class ShopfrontArt
{
    public const int PhoneModels = 10;
    public const int Levels = 10;
    public static int CustomerLooks => CustomerLook.All.Length;
    public static readonly Color FadeColour = Palette.Cream;
    public static readonly Color InkColour = Palette.Ink;
    public static readonly Color DimColour = Color.FromHex("#3A2448A0");

    private static readonly Dictionary<string, (string Path, int Width, int Height, Color? Colour)> Fixtures = new()
    {
        ["coin"] = ("ui/coin.svg", 100, 100, null),
        ["tick"] = ("ui/tick.svg", 120, 120, null),
        ["button_close"] = ("ui/close.svg", 100, 105, null),
        ["bubble"] = ("shop/bubble.svg", 160, 160, null),
        ["counter"] = ("shop/counter.svg", 540, 260, null),
        ["shelf"] = ("shop/shelf.svg", 140, 175, null),
        ["coin_pill"] = ("shop/coin_pill.svg", 220, 66, null),
        ["row"] = ("shop/row.svg", 460, 80, null),
        ["tile"] = ("shop/tile.svg", 120, 150, null),
        ["tile_glow"] = ("shop/tile_glow.svg", 140, 168, null),
        ["gift"] = ("shop/gift.svg", 64, 64, null),
        ["upgrade"] = ("shop/upgrade.svg", 64, 64, null),
        ["floor_icon"] = ("shop/floor_icon.svg", 80, 80, null),
        ["wall_icon"] = ("shop/wall_icon.svg", 80, 80, null),
        ["items_icon"] = ("shop/items_icon.svg", 80, 80, null),
    };

    private static readonly (int Width, int Height)[] WallSizes = { (540, 555), (540, 150), (220, 210) };
    private static readonly (int Width, int Height)[] FloorSizes = { (540, 405), (540, 24), (540, 60) };

    private readonly ArtLibrary art;

    public ShopfrontArt(GameContent content) => art = content.Art;

    /// The backs of the ten phone models, the pictures a customer's bubble shows.
    public List<Sprite> Phones()
    {
        var phones = new List<Sprite>();
        for (int i = 1; i <= PhoneModels; i++) phones.Add(art.Svg($"phones/phone_{i:00}.svg", 120, 240));
        return phones;
    }

    /// The pictures of one wall child (0 wallpaper, 1 panelling, 2 window) for levels 0 to 9.
    public List<Sprite> WallLevels(int child) => Ladder(child switch
    {
        0 => ShopSurfaces.Wallpaper,
        1 => ShopSurfaces.Wainscot,
        _ => ShopSurfaces.Window,
    }, WallSizes[child]);

    /// The pictures of one floor child (0 boards, 1 skirting, 2 runner) for levels 0 to 9.
    public List<Sprite> FloorLevels(int child) => Ladder(child switch
    {
        0 => ShopSurfaces.Boards,
        1 => ShopSurfaces.Skirting,
        _ => ShopSurfaces.Runner,
    }, FloorSizes[child]);

    public Sprite Item(string file, int width, int height) => art.Svg($"shop/items/{file}.svg", width, height);

    public Sprite Fixture(string name)
    {
        var (path, width, height, colour) = Fixtures[name];
        return art.Svg(path, width, height, colour);
    }

    /// A dialog card with a lilac header band, drawn at its shown size.
    public Sprite Panel(System.Numerics.Vector2 size) => art.Procedural(UiShapes.Panel(Palette.Lilac), (int)size.X, (int)size.Y);

    public ArtLibrary Library => art;

    public Sprite Customer(int look, string mood)
    {
        var svg = CustomerFigure.Svg(CustomerLook.All[look], mood);
        var pattern = new Pattern($"customer:{look}:{mood}", (canvas, w, h) => DrawSvg(canvas, svg, w, h));
        return art.Procedural(pattern, CustomerFigure.Width / 2, CustomerFigure.Height / 2);
    }

    /// A heap of coins that grows with the amount, for the calendar's tiles and its reward panel.
    public Sprite CoinPile(int coins) => art.Svg(coins >= 150 ? "shop/coin_heap.svg" : coins >= 100 ? "shop/coin_stack.svg" : "ui/coin.svg", 160, 160);

    private List<Sprite> Ladder(Func<int, Pattern> look, (int Width, int Height) size)
    {
        var list = new List<Sprite>();
        for (int level = 0; level < Levels; level++) list.Add(art.Procedural(look(level), size.Width, size.Height));
        return list;
    }

    private static void DrawSvg(SKCanvas canvas, string source, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(source) ?? throw new ArtException("A customer figure could not be drawn.");
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
}
