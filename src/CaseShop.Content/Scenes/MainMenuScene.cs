using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The shop front: the shop interior with its upgradeable floor, wall and items, the customers who walk up to the
/// counter, the coin total, the settings gear and the gallery button, the upgrade panel, the daily-reward calendar and the fading layer.
public static class MainMenuScene
{
    private static readonly Vector2 CounterSpot = new(0, -60);

    public static void Build(World world, GameContent content)
    {
        var scene = SceneScaffold.Begin(world, content).WithSoundCues().WithDialogs(ScreenBack.AskToQuit).WithSettings().WithFadingLayer();
        var art = new ShopfrontArt(content);
        var canvas = scene.Canvas;

        var interior = ShopInteriorBuilder.BuildRoom(canvas, art);
        var customersLayer = Ui.Fill(canvas, "Customers");
        var customerInPos = Ui.Element(customersLayer, "CustomerInPos", CounterSpot, Vector2.Zero);
        var customers = CustomerBuilder.BuildAll(customersLayer, art);
        ShopInteriorBuilder.BuildCounter(canvas, art, interior);

        var menu = world.CreateObject("MainMenu").AddComponent<MainMenu>();
        var shop = world.CreateObject("UpgradeShop").AddComponent<UpgradeShop>();
        var coins = ShopfrontHud.CoinDisplay(canvas, art);
        var controls = ShopfrontHud.Controls(canvas, art, menu);
        ShopfrontHud.SettingsButton(controls, art, scene.Dialogs);
        ShopfrontHud.GalleryButton(controls, art, menu);
        interior.CaseStand.AddComponent<Button>().AddListener(menu.OnClickOpenGallery);
        var tapToStart = ShopfrontHud.TapToStart(canvas, art, menu);
        var upgradePanel = UpgradePanelBuilder.Build(canvas, art, shop, menu, content.Settings);
        var (rewardWindow, calendar) = DailyRewardWindowBuilder.Build(world, art, content.Settings);
        ShopfrontHud.RewardBadge(controls, art, calendar);

        interior.Wire(shop);
        shop.mainUiCoinsValueTxt = coins;

        menu.totalCoinsTxt = coins;
        menu.customers = customers;
        menu.phoneSprites = art.Phones();
        menu.tapToStartBtn = tapToStart;
        menu.ui = controls;
        menu.upgradeUi = upgradePanel;
        menu.dailyRewardCanvas = rewardWindow;
        menu.customerInPos = customerInPos.Transform;
        menu.fadingLayer = scene.FadingLayer;

        world.CreateObject("Banner").AddComponent<SceneBanner>().position = BannerType.Bottom;
        var prefetch = world.CreateObject("ArtPrefetch").AddComponent<ArtPrefetch>();
        prefetch.art = content.Art;
        // An unserved customer turns sad and the wanted phones change while the shop stands idle; the happy faces
        // wait for a tap and the walls for an upgrade.
        var idleArt = new HashSet<Sprite>(menu.phoneSprites);
        for (int look = 0; look < ShopfrontArt.CustomerLooks; look++) idleArt.Add(art.Customer(look, "sad"));
        prefetch.madeWhole = idleArt;
    }
}
