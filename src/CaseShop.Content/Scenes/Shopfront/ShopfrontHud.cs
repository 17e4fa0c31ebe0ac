using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The shop front's controls over the room: the coin total, the upgrade and daily-reward buttons, the settings gear,
/// tap to start.
public static class ShopfrontHud
{
    /// The coin total stays up while the upgrade panel is open, so the player sees what a purchase costs.
    public static Text CoinDisplay(SceneObject canvas, ShopfrontArt art)
    {
        var pill = art.Place(canvas, "Coins", new Vector2(-300, 865), new Vector2(400, 120), "coin_pill");
        pill.RaycastTarget = false;
        art.Place(pill.SceneObject, "Coin", new Vector2(-140, 0), new Vector2(100, 100), "coin").RaycastTarget = false;
        var total = Ui.Text(pill.SceneObject, "Total", "0", new Vector2(40, 0), new Vector2(260, 100), 64, ShopfrontArt.InkColour);
        total.Alignment = TextAlignment.Center;
        return total;
    }

    public static SceneObject Controls(SceneObject canvas, ShopfrontArt art, MainMenu menu)
    {
        var controls = Ui.Fill(canvas, "Controls");
        IconButton(controls, art, "DailyRewardButton", "gift", "GIFT", new Vector2(250, 860), menu.OnClickOpenDailyReward);
        IconButton(controls, art, "UpgradeButton", "upgrade", "SHOP", new Vector2(430, 860), menu.OnClickOpenUpgrade);
        FreeCoins(controls, art);
        return controls;
    }

    /// The buttons of the player's own things sit in a row of smaller ones under the coin total, the settings gear first.
    private static Vector2 CornerSlot(int slot) => new(-450 + 150 * slot, 705);

    private const float CornerButtonWidth = 130;

    public static void SettingsButton(SceneObject controls, ShopfrontArt art, UiManager dialogs) =>
        SettingsDialog.Gear(controls, CornerSlot(0), CornerButtonWidth, Palette.Sky, dialogs, art.Library);

    /// The framed case that opens the gallery of finished cases, beside the gear.
    public static void GalleryButton(SceneObject controls, ShopfrontArt art, MainMenu menu)
    {
        float icon = CornerButtonWidth * 0.62f;
        Buttons.Round(controls, "GalleryButton", art.Library.Svg("icons/gallery.svg", (int)icon, (int)icon), CornerSlot(1), CornerButtonWidth, Palette.Peach,
            art.Library, menu.OnClickOpenGallery);
    }

    /// A round button that plays a rewarded video for 100 coins.
    private static void FreeCoins(SceneObject controls, ShopfrontArt art)
    {
        var button = Buttons.Round(controls, "FreeCoinsButton", art.Library.Svg("dialogs/video.svg", 94, 94), new Vector2(70, 860), 160, Palette.Lemon,
            art.Library, Buttons.ClickCue(controls.World)).SceneObject;
        // Beside the button rather than on it: the button breathes, and a caption scaled with it blurs and swings onto the circle.
        Caption(controls, art, "FreeCoinsCaption", "+" + RewardedVideoAdCaller.FreeCoins, new Vector2(70, 860));
        button.AddComponent<RewardedVideoAdCaller>().isFreeCoins = true;
        button.AddComponent<My_IdleBreath>().is_level_4 = true;
    }

    /// A pulsing mark on the daily-reward button while a claim waits.
    public static void RewardBadge(SceneObject controls, ShopfrontArt art, DailyRewardCalendar calendar)
    {
        var button = controls.Find("DailyRewardButton")!;
        var badge = Ui.Image(button, "Badge", new Vector2(58, 58), new Vector2(64, 67), art.Library.Svg("ui/button_round.svg", 64, 67, Palette.PinkDeep));
        badge.RaycastTarget = false;
        badge.SceneObject.AddComponent<My_IdleBreath>().is_level_4 = true;
        Ui.Text(badge.SceneObject, "Mark", "!", new Vector2(0, 3), new Vector2(64, 64), 44, Color.White).Outlined(3);
        var script = button.AddComponent<DailyRewardBadge>();
        script.calendar = calendar;
        script.badge = badge.SceneObject;
    }

    public static SceneObject TapToStart(SceneObject canvas, ShopfrontArt art, MainMenu menu)
    {
        var button = Buttons.Pill(canvas, "TapToStart", "TAP TO START", new Vector2(0, -690), 600, Palette.Pink, art.Library, menu.OnClickStart, labelSize: 56);
        button.SceneObject.AddComponent<My_IdleBreath>().is_level_3 = true;
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// The round close button of a panel.
    public static Button CloseButton(SceneObject parent, ShopfrontArt art, Vector2 position, Action onClick)
    {
        var size = new Vector2(110, 115);
        return Ui.Button(parent, "Close", position, size, art.Fixture("button_close", size), Color.White, onClick);
    }

    private static void IconButton(SceneObject parent, ShopfrontArt art, string name, string icon, string label, Vector2 position, Action onClick)
    {
        var button = Buttons.Round(parent, name, art.Fixture(icon, new Vector2(94, 94)), position, 160, Palette.Lilac, art.Library, onClick);
        Caption(button.SceneObject, art, "Caption", label, Vector2.Zero);
    }

    private static readonly Vector2 CaptionSize = new(170, 58);

    /// The word under a round control button, below its circle even at the largest breath, on a cream plate of its
    /// own so that it reads on every wall the shop is upgraded to.
    private static void Caption(SceneObject parent, ShopfrontArt art, string name, string label, Vector2 buttonCentre)
    {
        var plate = Ui.Image(parent, name, buttonCentre + new Vector2(0, -130), CaptionSize,
            art.Library.Procedural(UiShapes.CaptionPlate, (int)CaptionSize.X, (int)CaptionSize.Y));
        plate.RaycastTarget = false;
        Ui.Text(plate.SceneObject, "Label", label, new Vector2(0, 3), CaptionSize - new Vector2(20, 14), 38, Palette.Ink);
    }
}
