/*
 * Plays the upgrade shop through a headless main menu and checks what a purchase does to coins,
 * saved level, price text, pictures, items and sounds. OpenShop saves the coins and level, starts
 * the scene and opens the panel; TrackOf then gathers the key, prices and text of the row under
 * test. The tests that take a row run once per name in Tracks and tap that row's Buy button. They
 * share one rule: at level n the next step costs Prices[n], and the last index of the list is the
 * top level.
 */
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class UpgradeShopTests
{
    /// <summary>
    /// Each name is also the row's object name in Canvas/UpgradePanel/{row}/Buy. A new row needs
    /// its own arm in TrackOf, PricesOf and LevelKeyOf: the first two take an unknown name as
    /// Items, the last takes it as Floor.
    /// </summary>
    public static TheoryData<string> Tracks => new() { "Floor", "Wall", "Items" };

    /// <summary>
    /// Prices and PriceText belong to the live shop: a test can shorten the list to move the top
    /// level, and read the text again after a tap.
    /// </summary>
    private sealed record Track(string LevelKey, List<int> Prices, Text PriceText);

    private static Track TrackOf(UpgradeShop shop, string row) => row switch
    {
        "Floor" => new(shop.floorPlayerPref, shop.floorPrices, shop.floorPriceTxt),
        "Wall" => new(shop.wallPlayerPref, shop.wallPrices, shop.wallPriceTxt),
        _ => new(shop.itemsPlayerPref, shop.itemPrices, shop.itemPriceTxt),
    };

    /// <summary>
    /// Taken from GameSettings because the coins have to be chosen before there is a shop to ask.
    /// The exact-price tests therefore also need these arrays to agree with the shop's own lists.
    /// </summary>
    private static int[] PricesOf(string row) => row switch
    {
        "Floor" => new GameSettings().FloorPrices,
        "Wall" => new GameSettings().WallPrices,
        _ => new GameSettings().ItemPrices,
    };

    /// <summary>
    /// The level is saved before the shop exists, so its key is spelled out here. It must match the
    /// shop's own key letter for letter, or the seeded level would go unread.
    /// </summary>
    private static string LevelKeyOf(string row) => row == "Items" ? "itemsPlayerPref" : row == "Wall" ? "wallPlayerPref" : "foorPlayerPref";

    /// <summary>
    /// Coins and level go into the prefs before Start, so the scene comes up with them already
    /// saved. The level is written only when a levelKey comes with it.
    /// </summary>
    private static (HeadlessHost Host, UpgradeShop Shop) OpenShop(int coins, int level = 0, string levelKey = "")
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("totalCoinsValue", coins);
        if (levelKey.Length > 0) prefs.SetInt(levelKey, level);
        var host = GameFixture.Start("MainMenu", prefs);
        host.StepFrames(1);
        host.Tap("Canvas/Controls/UpgradeButton");
        host.Step(0.5);
        // Forgets what was heard while opening the panel, so that PlayedCues.Of reports just the
        // taps a test makes itself.
        host.Audio.Played.Clear();
        return (host, host.Get<UpgradeShop>("UpgradeShop"));
    }

    /// <summary>
    /// Reads children 0 to 2 in order, to be matched with the P1, P2 and P3 lists. A child without
    /// an Image or a sprite throws here, which fails the test too.
    /// </summary>
    private static string[] Shown(SceneObject parent) =>
        Enumerable.Range(0, 3).Select(i => parent.Transform.GetChild(i).SceneObject.GetComponent<Image>()!.Sprite!.Name).ToArray();

    [Fact]
    public void A_fresh_shop_shows_the_first_pictures_no_items_and_the_first_prices()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        var shop = host.Get<UpgradeShop>("UpgradeShop");

        Assert.Equal(new[] { shop.floorP1[0].Name, shop.floorP2[0].Name, shop.floorP3[0].Name }, Shown(shop.floorParent));
        Assert.Equal(new[] { shop.wallP1[0].Name, shop.wallP2[0].Name, shop.wallP3[0].Name }, Shown(shop.wallParent));
        // The items level counts the items on show, so level 0 shows none, while floors and walls
        // already have a picture at index 0.
        Assert.All(shop.items, item => Assert.False(item.ActiveSelf));
        Assert.Equal(shop.floorPrices[0].ToString(), shop.floorPriceTxt.Value);
        Assert.Equal(shop.wallPrices[0].ToString(), shop.wallPriceTxt.Value);
        Assert.Equal(shop.itemPrices[0].ToString(), shop.itemPriceTxt.Value);
        Assert.Equal("0", shop.mainUiCoinsValueTxt.Value);
    }

    [Fact]
    public void Each_track_has_ten_rising_prices_pictures_for_every_level_and_nine_items()
    {
        var shop = GameFixture.Start("MainMenu").Get<UpgradeShop>("UpgradeShop");
        foreach (var prices in new[] { shop.floorPrices, shop.wallPrices, shop.itemPrices })
        {
            Assert.Equal(10, prices.Count);
            // Sorting alone would let equal neighbours pass; the distinct count on the next line
            // makes the rise strict.
            Assert.Equal(prices.Order(), prices);
            Assert.Equal(prices.Count, prices.Distinct().Count());
        }
        foreach (var pictures in new[] { shop.floorP1, shop.floorP2, shop.floorP3, shop.wallP1, shop.wallP2, shop.wallP3 })
            Assert.Equal(10, pictures.Select(p => p.Name).Distinct().Count());
        // One fewer than the ten levels 0 to 9, because level 0 has no item.
        Assert.Equal(9, shop.items.Count);
    }

    /// <summary>
    /// Guards the inclusive edge of the price check: a purse of exactly Prices[0] is enough and
    /// ends at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void Coins_equal_to_the_price_buy_the_next_level_and_leave_nothing(string row)
    {
        var (host, shop) = OpenShop(PricesOf(row)[0]);
        var track = TrackOf(shop, row);

        host.Tap($"Canvas/UpgradePanel/{row}/Buy");

        Assert.Equal(0, GameManager.Instance.GetCoinsValue());
        Assert.Equal(1, host.Prefs.GetInt(track.LevelKey));
        Assert.Equal(track.Prices[1].ToString(), track.PriceText.Value);
        Assert.Equal("0", shop.mainUiCoinsValueTxt.Value);
        var sounds = SoundManager.instance!;
        Assert.Equal(new[] { "click", "particle" }, PlayedCues.Of(host));
        Assert.Contains(sounds.confeti, c => c.IsPlaying);
        // At level 1 the newest item is items[0], but the floor and wall pictures come from index
        // 1. Floor is sampled at its first child and wall at its third.
        if (row == "Items") Assert.True(shop.items[0].ActiveSelf);
        if (row == "Floor") Assert.Equal(shop.floorP1[1].Name, Shown(shop.floorParent)[0]);
        if (row == "Wall") Assert.Equal(shop.wallP3[1].Name, Shown(shop.wallParent)[2]);
    }

    /// <summary>
    /// Level 3 is seeded so that Prices[3] is the price asked, and the purse holds one coin less.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void One_coin_short_only_clicks(string row)
    {
        int price = PricesOf(row)[3];
        var (host, shop) = OpenShop(price - 1, 3, LevelKeyOf(row));
        var track = TrackOf(shop, row);

        host.Tap($"Canvas/UpgradePanel/{row}/Buy");

        Assert.Equal(price - 1, GameManager.Instance.GetCoinsValue());
        Assert.Equal(3, host.Prefs.GetInt(track.LevelKey));
        Assert.Equal(new[] { "click" }, PlayedCues.Of(host));
        Assert.DoesNotContain(SoundManager.instance!.confeti, c => c.IsPlaying);
    }

    /// <summary>
    /// Starting at level 8, the tap pays Prices[8] and lands on level 9, the last index of ten
    /// prices. The second tap must take nothing, although coins are left.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_ninth_purchase_reaches_the_top_and_later_presses_only_click(string row)
    {
        var (host, shop) = OpenShop(100_000, 8, LevelKeyOf(row));
        var track = TrackOf(shop, row);

        host.Tap($"Canvas/UpgradePanel/{row}/Buy");
        int left = GameManager.Instance.GetCoinsValue();
        Assert.Equal(100_000 - track.Prices[8], left);
        Assert.Equal(9, host.Prefs.GetInt(track.LevelKey));
        Assert.Equal("MAX REACHED", track.PriceText.Value);

        host.Audio.Played.Clear();
        host.Tap($"Canvas/UpgradePanel/{row}/Buy");
        Assert.Equal(left, GameManager.Instance.GetCoinsValue());
        Assert.Equal(9, host.Prefs.GetInt(track.LevelKey));
        Assert.Equal(new[] { "click" }, PlayedCues.Of(host));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_top_level_is_where_the_price_list_ends(string row)
    {
        var (host, shop) = OpenShop(100_000, 5, LevelKeyOf(row));
        var track = TrackOf(shop, row);
        // Keeps indexes 0 to 5, which makes the saved level 5 the last one; a top level fixed at 9
        // would still sell here.
        track.Prices.RemoveRange(6, track.Prices.Count - 6);
        // Cutting the list does not redraw the row, so the text has to be refreshed before it is
        // read.
        shop.RefreshShop();
        Assert.Equal("MAX REACHED", track.PriceText.Value);

        host.Tap($"Canvas/UpgradePanel/{row}/Buy");

        Assert.Equal(100_000, GameManager.Instance.GetCoinsValue());
        Assert.Equal(5, host.Prefs.GetInt(track.LevelKey));
    }

    [Fact]
    public void Raising_the_items_level_from_three_to_four_adds_the_fourth_and_keeps_the_first_three()
    {
        var (host, shop) = OpenShop(100_000, 3, "itemsPlayerPref");
        Assert.Equal(new[] { true, true, true, false, false }, shop.items.Take(5).Select(i => i.ActiveSelf));

        host.Tap("Canvas/UpgradePanel/Items/Buy");

        Assert.Equal(new[] { true, true, true, true, false }, shop.items.Take(5).Select(i => i.ActiveSelf));
    }

    /// <summary>
    /// Muted covers two cases, too dear and top level; the coin icon and the shake tell them apart,
    /// since a finished track has no price to shake.
    /// </summary>
    [Theory]
    // coins, level, muted look, coin shown, price shakes when tapped
    [InlineData(2000, 3, false, true, false)]  // affordable: buys, no shake
    [InlineData(100, 3, true, true, true)]     // too dear: muted, the tap only clicks and the price shakes
    [InlineData(100_000, 9, true, false, false)] // top level: "MAX REACHED" alone, button muted
    public void A_row_looks_like_what_its_track_allows_and_a_price_out_of_reach_shakes_when_tapped(int coins, int level, bool muted, bool coinShown, bool shakes)
    {
        var (host, _) = OpenShop(coins, level, "wallPlayerPref");
        var row = host.Get<UpgradeRowLook>("Canvas/UpgradePanel/Wall");
        var button = host.Find("Canvas/UpgradePanel/Wall/Buy").GetComponent<Image>()!;

        Assert.Equal(muted ? Palette.InkSoft : ShopfrontArt.InkColour, row.priceTxt.Color);
        Assert.Same(muted ? row.mutedSprite : row.buySprite, button.Sprite);
        Assert.Equal(coinShown, row.coinIcon.Enabled);
        Assert.Equal(coinShown ? 42 : 36, row.priceTxt.FontSize);

        host.Tap("Canvas/UpgradePanel/Wall/Buy");
        // A shake swings both ways through zero, so one frame could miss it; the largest turn of
        // ten frames is kept. About the z axis alone, 0.01 is a turn of roughly 1.1 degrees.
        float turned = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            host.StepFrames(1);
            turned = MathF.Max(turned, MathF.Abs(row.priceTxt.Transform.LocalRotation.Z));
        }
        Assert.Equal(shakes, turned > 0.01f);
        // The shake must end exactly upright, not merely close to it, so that repeated taps cannot
        // leave the price tilted.
        host.Step(1);
        Assert.Equal(System.Numerics.Quaternion.Identity, row.priceTxt.Transform.LocalRotation);
        if (!muted) Assert.Equal(level + 1, host.Prefs.GetInt("wallPlayerPref"));
        else Assert.Equal(coins, GameManager.Instance.GetCoinsValue());
    }
}
