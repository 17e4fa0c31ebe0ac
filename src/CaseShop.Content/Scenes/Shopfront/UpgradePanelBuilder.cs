using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The upgrade panel: one row per track with its picture, name, next price and buy button, and a close button.
public static class UpgradePanelBuilder
{
    public static SceneObject Build(SceneObject canvas, ShopfrontArt art, UpgradeShop shop, MainMenu menu, GameSettings settings)
    {
        var size = new Vector2(1000, 800);
        // High enough that the loading ad below it leaves every row in view; the header band holds its title with room
        // above and below, clear of the close button.
        var panel = Ui.Image(canvas, "UpgradePanel", new Vector2(0, -290), size, art.Panel(size, HeaderShare)).SceneObject;
        Ui.Text(panel, "Title", "UPGRADE SHOP", new Vector2(-20, 304), new Vector2(700, 110), 64, Color.White).Outlined(6.4f);
        ShopfrontHud.CloseButton(panel, art, new Vector2(425, 345), menu.OnClickCloseUpgrade);

        shop.floorPrices = new List<int>(settings.FloorPrices);
        shop.wallPrices = new List<int>(settings.WallPrices);
        shop.itemPrices = new List<int>(settings.ItemPrices);
        shop.floorPriceTxt = Row(panel, art, "Floor", "floor_icon", "Floor", 115, shop.BuyFloorUpgrade, shop.floorPlayerPref, shop.floorPrices);
        shop.wallPriceTxt = Row(panel, art, "Wall", "wall_icon", "Wall", -60, shop.BuyWallUpgrade, shop.wallPlayerPref, shop.wallPrices);
        shop.itemPriceTxt = Row(panel, art, "Items", "items_icon", "Decor", -235, shop.BuyItemsUpgrade, shop.itemsPlayerPref, shop.itemPrices);

        // The square banner comes up with the panel and goes with it.
        panel.AddComponent<BannerCallingScript>().banType = BannerType.Bottom;
        panel.AddComponent<LoadingAdHider>();
        panel.SetActive(false);
        return panel;
    }

    private const float HeaderShare = 0.21f;

    /// A muted pill: a price the coins do not cover, or a track at its top.
    private static readonly Color Muted = Color.FromHex("#D6CDE3");
    private const int ButtonWidth = 200;
    /// Taller than a pill of its width, so its label reads at the game's smallest text size.
    private const int ButtonHeight = 96;
    private const float ButtonLabelSize = 38;

    /// Returns the row's price text. The row card's outline and shadow take about 40 units at each end, so the buy
    /// button stops short of them; the price's box reaches over the coin, which goes at the top level.
    private static Text Row(SceneObject panel, ShopfrontArt art, string name, string icon, string title, float y, Action buy, string levelKey, List<int> prices)
    {
        var row = art.Place(panel, name, new Vector2(0, y), new Vector2(920, 160), "row").SceneObject;
        art.Place(row, "Icon", new Vector2(-370, 0), new Vector2(130, 130), icon);
        var label = Ui.Text(row, "Title", title, new Vector2(-207, 0), new Vector2(186, 90), 54, ShopfrontArt.InkColour);
        label.Alignment = TextAlignment.Left;
        var coin = art.Place(row, "Coin", new Vector2(-75, 0), new Vector2(70, 70), "coin");
        var price = Ui.Text(row, "Price", "", new Vector2(45, 0), new Vector2(310, 100), 42, ShopfrontArt.InkColour);
        var button = Buttons.Pill(row, "Buy", "BUY", new Vector2(305, 0), ButtonWidth, Palette.Mint, art.Library, buy, ButtonLabelSize, ButtonHeight);
        var look = row.AddComponent<UpgradeRowLook>();
        look.priceTxt = price;
        look.coinIcon = coin;
        look.buyButton = button;
        look.levelKey = levelKey;
        look.prices = prices;
        look.priceColour = ShopfrontArt.InkColour;
        look.mutedColour = Palette.InkSoft;
        look.buySprite = button.GetComponent<Image>()!.Sprite!;
        look.mutedSprite = art.Library.Procedural(UiShapes.Button(Muted), ButtonWidth, ButtonHeight);
        look.priceFontSize = 42;
        look.topLevelFontSize = 36;
        return price;
    }
}
