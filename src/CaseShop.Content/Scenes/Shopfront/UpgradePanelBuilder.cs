using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The upgrade panel: one row per track with its picture, name, next price and buy button, and a close button.
public static class UpgradePanelBuilder
{
    public static SceneObject Build(SceneObject canvas, ShopfrontArt art, UpgradeShop shop, MainMenu menu, GameSettings settings)
    {
        var size = new Vector2(1000, 700);
        var panel = Ui.Image(canvas, "UpgradePanel", new Vector2(0, -590), size, art.Panel(size)).SceneObject;
        Ui.Text(panel, "Title", "UPGRADE SHOP", new Vector2(0, 272), new Vector2(800, 100), 64, ShopfrontArt.InkColour);
        Ui.Button(panel, "Close", new Vector2(430, 300), new Vector2(110, 110), art.Fixture("button_close"), Color.White, menu.OnClickCloseUpgrade);

        shop.floorPriceTxt = Row(panel, art, "Floor", "floor_icon", "Floor", 150, shop.BuyFloorUpgrade);
        shop.wallPriceTxt = Row(panel, art, "Wall", "wall_icon", "Wall", -30, shop.BuyWallUpgrade);
        shop.itemPriceTxt = Row(panel, art, "Items", "items_icon", "Decor", -210, shop.BuyItemsUpgrade);
        shop.floorPrices = new List<int>(settings.FloorPrices);
        shop.wallPrices = new List<int>(settings.WallPrices);
        shop.itemPrices = new List<int>(settings.ItemPrices);

        panel.SetActive(false);
        return panel;
    }

    /// Returns the row's price text.
    private static Text Row(SceneObject panel, ShopfrontArt art, string name, string icon, string title, float y, Action buy)
    {
        var row = Ui.Image(panel, name, new Vector2(0, y), new Vector2(920, 160), art.Fixture("row")).SceneObject;
        Ui.Image(row, "Icon", new Vector2(-370, 0), new Vector2(130, 130), art.Fixture(icon));
        var label = Ui.Text(row, "Title", title, new Vector2(-200, 0), new Vector2(200, 90), 54, ShopfrontArt.InkColour);
        label.Alignment = TextAlignment.Left;
        Ui.Image(row, "Coin", new Vector2(-50, 0), new Vector2(70, 70), art.Fixture("coin"));
        var price = Ui.Text(row, "Price", "", new Vector2(95, 0), new Vector2(240, 100), 42, ShopfrontArt.InkColour);
        Buttons.Pill(row, "Buy", "BUY", new Vector2(335, 0), 250, Palette.Mint, art.Library, buy);
        return price;
    }
}
