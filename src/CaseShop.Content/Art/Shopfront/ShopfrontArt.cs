using System.Numerics;
using CaseShop.Engine;
using SkiaSharp;
using Svg.Skia;

namespace CaseShop.Content;

/// The pictures of the shop front, made lazily at the size they are shown; the wall and floor grounds at half that.
public sealed class ShopfrontArt
{
    public const int PhoneModels = 10;
    public const int Levels = 10;
    public static int CustomerLooks => CustomerLook.All.Length;
    public static readonly Color InkColour = Palette.Ink;
    public static readonly Color DimColour = Color.FromHex("#3A2448A0");

    private static readonly Dictionary<string, string> Fixtures = new()
    {
        ["coin"] = "ui/coin.svg",
        ["tick"] = "ui/tick.svg",
        ["button_close"] = "ui/close.svg",
        ["bubble"] = "shop/bubble.svg",
        ["counter"] = "shop/counter.svg",
        ["shelf"] = "shop/shelf.svg",
        ["coin_pill"] = "shop/coin_pill.svg",
        ["row"] = "shop/row.svg",
        ["tile"] = "shop/tile.svg",
        ["tile_glow"] = "shop/tile_glow.svg",
        ["gift"] = "shop/gift.svg",
        ["upgrade"] = "shop/upgrade.svg",
        ["floor_icon"] = "shop/floor_icon.svg",
        ["wall_icon"] = "shop/wall_icon.svg",
        ["items_icon"] = "shop/items_icon.svg",
    };

    private static readonly (int Width, int Height)[] WallSizes = { (540, 555), (540, 150), (220, 210) };
    private static readonly (int Width, int Height)[] FloorSizes = { (540, 405), (540, 24), (540, 60) };

    private readonly ArtLibrary art;

    public ShopfrontArt(GameContent content) => art = content.Art;

    /// The backs of the ten phone models, the pictures a customer's bubble shows.
    public List<Sprite> Phones()
    {
        var phones = new List<Sprite>();
        for (int i = 1; i <= PhoneModels; i++) phones.Add(art.Svg($"phones/phone_{i:00}.svg", 112, 224));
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

    /// One of the shop's fixed pieces (coin, tick, bubble, counter, shelf, icons...) drawn at the size it is shown.
    public Sprite Fixture(string name, Vector2 shownSize)
    {
        return art.Svg(Fixtures[name], (int)shownSize.X, (int)shownSize.Y);
    }

    /// An image showing a fixed piece at exactly its size.
    public Image Place(SceneObject parent, string name, Vector2 position, Vector2 size, string fixture) =>
        Ui.Image(parent, name, position, size, Fixture(fixture, size));

    /// The warm pool of light the shop's lamps throw over the counter: a soft ground, made at half its shown size.
    public Sprite CounterLight(int shownSide) =>
        art.Procedural(CounterGlow, shownSide / 2, shownSide / 2);

    // Clear well inside the square's edges, so no edge of the picture shows on the wall.
    private static readonly Pattern CounterGlow = new("counter-light", (canvas, w, h) =>
    {
        var warm = Color.FromHex("#FFF1B8");
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), MathF.Min(w, h) / 2f,
                [warm.WithAlpha(0.6f).ToSkia(), warm.WithAlpha(0.25f).ToSkia(), warm.WithAlpha(0).ToSkia()], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, w, h, paint);
    });

    /// A dialog card with a lilac header band over the top <paramref name="headerShare"/> of it, drawn at its shown size.
    public Sprite Panel(System.Numerics.Vector2 size, float headerShare = 0.18f) =>
        art.Procedural(UiShapes.Panel(Palette.Lilac, headerShare), (int)size.X, (int)size.Y);

    public ArtLibrary Library => art;

    public Sprite Customer(int look, string mood)
    {
        var svg = CustomerFigure.Svg(CustomerLook.All[look], mood);
        var pattern = new Pattern($"customer:{look}:{mood}", (canvas, w, h) => DrawSvg(canvas, svg, w, h));
        return art.Procedural(pattern, CustomerFigure.Width, CustomerFigure.Height);
    }

    /// A heap of coins that grows with the amount, for the calendar's tiles and its reward panel.
    public Sprite CoinPile(int coins) => art.Svg(coins >= 150 ? "shop/coin_heap.svg" : coins >= 100 ? "shop/coin_stack.svg" : "ui/coin.svg", 320, 320);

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
