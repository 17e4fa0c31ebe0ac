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
        // High enough that the loading ad below it leaves every row in view.
        var panel = Ui.Image(canvas, "UpgradePanel", new Vector2(0, -320), size, art.Panel(size)).SceneObject;
        Ui.Text(panel, "Title", "UPGRADE SHOP", new Vector2(0, 272), new Vector2(800, 100), 64, Color.White).Outlined(6.4f);
        ShopfrontHud.CloseButton(panel, art, new Vector2(430, 300), menu.OnClickCloseUpgrade);

        shop.floorPriceTxt = Row(panel, art, "Floor", "floor_icon", "Floor", 150, shop.BuyFloorUpgrade);
        shop.wallPriceTxt = Row(panel, art, "Wall", "wall_icon", "Wall", -30, shop.BuyWallUpgrade);
        shop.itemPriceTxt = Row(panel, art, "Items", "items_icon", "Decor", -210, shop.BuyItemsUpgrade);
        shop.floorPrices = new List<int>(settings.FloorPrices);
        shop.wallPrices = new List<int>(settings.WallPrices);
        shop.itemPrices = new List<int>(settings.ItemPrices);

        // The square banner comes up with the panel and goes with it.
        panel.AddComponent<BannerCallingScript>().banType = BannerType.Bottom;
        panel.AddComponent<LoadingAdHider>();
        panel.SetActive(false);
        return panel;
    }

    /// Returns the row's price text.
    private static Text Row(SceneObject panel, ShopfrontArt art, string name, string icon, string title, float y, Action buy)
    {
        var row = art.Place(panel, name, new Vector2(0, y), new Vector2(920, 160), "row").SceneObject;
        art.Place(row, "Icon", new Vector2(-370, 0), new Vector2(130, 130), icon);
        var label = Ui.Text(row, "Title", title, new Vector2(-200, 0), new Vector2(200, 90), 54, ShopfrontArt.InkColour);
        label.Alignment = TextAlignment.Left;
        art.Place(row, "Coin", new Vector2(-50, 0), new Vector2(70, 70), "coin");
        var price = Ui.Text(row, "Price", "", new Vector2(95, 0), new Vector2(240, 100), 42, ShopfrontArt.InkColour);
        Buttons.Pill(row, "Buy", "BUY", new Vector2(335, 0), 250, Palette.Mint, art.Library, buy);
        return price;
    }
}
