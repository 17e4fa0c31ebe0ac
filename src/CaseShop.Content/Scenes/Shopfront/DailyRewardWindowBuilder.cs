using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The daily-reward calendar with its seven days of coins, the running total kept beside it, and its window:
/// seven day tiles, the status line, the claim and close buttons, and the panel that shows what a claim paid.
public static class DailyRewardWindowBuilder
{
    /// The window lays out this many day tiles, four over three.
    public const int Days = 7;
    private const string CoinUnit = "coins";
    private static readonly Vector2 TileSize = new(192, 250);
    /// Between tiles, across and down, and from the outer tiles to the card's dotted seam: one even margin.
    private const float Gap = 24;

    /// Returns the window, hidden until the shop front opens it, and the calendar behind it.
    public static (SceneObject Window, DailyRewardCalendar Calendar) Build(World world, ShopfrontArt art, GameSettings settings)
    {
        var keeper = world.CreateObject("DailyRewards");
        var calendar = keeper.AddComponent<DailyRewardCalendar>();
        foreach (int coins in settings.DailyRewardCoins)
            calendar.rewards.Add(new DailyReward(CoinUnit, coins, art.CoinPile(coins)));
        keeper.AddComponent<IntegrationDailyRewards>().dailyRewards = calendar;

        var canvas = Ui.Canvas(world, "DailyRewardCanvas", sortingOrder: 50);
        var dim = Ui.Fill(canvas, "Dim").AddComponent<Image>();
        dim.Color = ShopfrontArt.DimColour;

        var windowSize = new Vector2(980, 1320);
        var window = Ui.Image(canvas, "Window", new Vector2(0, 40), windowSize, art.Panel(windowSize)).SceneObject;
        var script = window.AddComponent<DailyRewardWindow>();
        Ui.Text(window, "Title", "DAILY REWARDS", new Vector2(0, 530), new Vector2(860, 110), 68, Color.White).Outlined(6.8f);
        ShopfrontHud.CloseButton(window, art, new Vector2(420, 580), script.OnClickClose);

        for (int i = 0; i < settings.DailyRewardCoins.Length; i++)
            script.tiles.Add(Tile(window, art, i));

        script.statusText = Ui.Text(window, "Status", "", new Vector2(0, -300), new Vector2(860, 140), 46, ShopfrontArt.InkColour);
        script.claimButton = Buttons.Pill(window, "Claim", "CLAIM", new Vector2(0, -490), 480, Palette.Lemon, art.Library, script.OnClickClaim).SceneObject;
        script.claimButton.AddComponent<My_IdleBreath>().is_level_2 = true;

        var panel = Ui.Fill(canvas, "RewardPanel");
        panel.AddComponent<Image>().Color = ShopfrontArt.DimColour;
        var cardSize = new Vector2(800, 820);
        var card = Ui.Image(panel, "Card", Vector2.Zero, cardSize, art.Panel(cardSize)).SceneObject;
        Ui.Text(card, "Title", "HOORAY!", new Vector2(0, 318), new Vector2(700, 100), 64, Color.White).Outlined(6.4f);
        script.rewardImage = Ui.Image(card, "Picture", new Vector2(0, 120), new Vector2(320, 320), null);
        script.rewardImage.PreserveAspect = true;
        script.rewardText = Ui.Text(card, "Text", "", new Vector2(0, -140), new Vector2(720, 140), 64, ShopfrontArt.InkColour);
        Buttons.Pill(card, "Ok", "GREAT!", new Vector2(0, -290), 400, Palette.Pink, art.Library, script.OnClickCloseRewardPanel);
        panel.SetActive(false);
        script.rewardPanel = panel;

        script.calendar = calendar;
        script.canvas = canvas;
        canvas.SetActive(false);
        return (canvas, calendar);
    }

    /// Four tiles on the first row, three on the second.
    private static DailyRewardTile Tile(SceneObject window, ShopfrontArt art, int index)
    {
        int row = index / 4, column = index % 4, inRow = row == 0 ? 4 : 3;
        float x = (column - (inRow - 1) / 2f) * (TileSize.X + Gap);
        float y = 240 - row * (TileSize.Y + Gap);
        var root = Ui.Element(window, $"Day{index + 1}", new Vector2(x, y), TileSize);
        var glow = art.Place(root, "Today", Vector2.Zero, TileSize + new Vector2(36, 36), "tile_glow").SceneObject;
        art.Place(root, "Back", Vector2.Zero, TileSize, "tile");
        var tile = root.AddComponent<DailyRewardTile>();
        tile.dayLabel = Ui.Text(root, "Day", "", new Vector2(0, 92), new Vector2(TileSize.X - 10, 60), 40, ShopfrontArt.InkColour);
        tile.picture = Ui.Image(root, "Picture", new Vector2(0, 0), new Vector2(120, 120), null);
        tile.picture.PreserveAspect = true;
        tile.amountLabel = Ui.Text(root, "Amount", "", new Vector2(0, -92), new Vector2(TileSize.X - 10, 60), 44, ShopfrontArt.InkColour);
        tile.claimedMark = art.Place(root, "Claimed", new Vector2(0, 0), new Vector2(150, 150), "tick").SceneObject;
        tile.todayMark = glow;
        return tile;
    }
}
