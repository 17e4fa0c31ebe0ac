/*
 * Sells shop front upgrades and redraws the front to match. The saved levels and the coin balance
 * drive everything: RefreshShop reads them again and rewrites the prices, pictures and items. A
 * purchase goes through Buy, which checks the level and the balance, takes the coins, raises the
 * saved level and then refreshes. Price and sprite lists are indexed by level, so they must be
 * filled before Start runs.
 */
using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Spends coins on the look of the shop front: three tracks (floor, wall, items), each with a saved level.
public class UpgradeShop : Behaviour
{
    private const string MaxReached = "MAX REACHED";

    public Text floorPriceTxt = null!;
    public Text wallPriceTxt = null!;
    public Text itemPriceTxt = null!;
    public Text mainUiCoinsValueTxt = null!;
    public SceneObject floorParent = null!;
    public SceneObject wallParent = null!;
    public List<SceneObject> items = new();
    /// <summary>
    /// Each list dresses one child of floorParent, in child order, and needs a sprite for every
    /// level, 0 included.
    /// </summary>
    public List<Sprite> floorP1 = new();
    public List<Sprite> floorP2 = new();
    public List<Sprite> floorP3 = new();
    public List<Sprite> wallP1 = new();
    public List<Sprite> wallP2 = new();
    public List<Sprite> wallP3 = new();
    public List<int> floorPrices = new();
    public List<int> wallPrices = new();
    public List<int> itemPrices = new();

    public string floorPlayerPref => SavedKeys.FloorLevel;
    public string wallPlayerPref => SavedKeys.WallLevel;
    public string itemsPlayerPref => SavedKeys.ItemsLevel;

    private int FloorLevel => Prefs.GetInt(floorPlayerPref);
    private int WallLevel => Prefs.GetInt(wallPlayerPref);
    private int ItemsLevel => Prefs.GetInt(itemsPlayerPref);

    protected override void Start() => RefreshShop();

    public void RefreshShop()
    {
        mainUiCoinsValueTxt.Value = Decimal(GameManager.In(World).GetCoinsValue());
        // The price is read before the top-level check below, so the top level needs an entry too,
        // although its label is then replaced.
        floorPriceTxt.Value = Decimal(floorPrices[FloorLevel]);
        wallPriceTxt.Value = Decimal(wallPrices[WallLevel]);
        itemPriceTxt.Value = Decimal(itemPrices[ItemsLevel]);

        if (FloorLevel >= TopLevel(floorPrices)) floorPriceTxt.Value = MaxReached;
        if (WallLevel >= TopLevel(wallPrices)) wallPriceTxt.Value = MaxReached;
        if (ItemsLevel >= TopLevel(itemPrices)) itemPriceTxt.Value = MaxReached;

        ShowLevel(floorParent, FloorLevel, floorP1, floorP2, floorP3);
        ShowLevel(wallParent, WallLevel, wallP1, wallP2, wallP3);

        // Level 2 turns on items 0 and 1; the list must hold at least as many items as the level
        // reached.
        for (int i = 0; i < ItemsLevel; i++) items[i].SetActive(true);
    }

    public void BuyFloorUpgrade() => Buy(floorPlayerPref, floorPrices);
    public void BuyWallUpgrade() => Buy(wallPlayerPref, wallPrices);
    public void BuyItemsUpgrade() => Buy(itemsPlayerPref, itemPrices);

    private void Buy(string levelKey, List<int> prices)
    {
        var sounds = Service<SoundManager>();
        sounds?.PlayClickSound();
        int level = Prefs.GetInt(levelKey);
        // With prices 100, 200, 0, level 0 pays 100, level 1 pays 200 and level 2 stops here, so
        // the last entry is never charged.
        if (level >= TopLevel(prices)) return;
        var game = GameManager.In(World);
        // A balance equal to the price is enough.
        if (game.GetCoinsValue() < prices[level]) return;

        game.AddCoins(-prices[level]);
        Prefs.SetInt(levelKey, Prefs.GetInt(levelKey) + 1);
        sounds?.PlayConfeti_Par();
        sounds?.PlayParticleSound();
        // Comes after both writes, because the refresh reads the balance and level back.
        RefreshShop();
    }

    /// A track's price list has one entry per level, the top one included, so the top level is its last index.
    private static int TopLevel(List<int> prices) => prices.Count - 1;

    private static void ShowLevel(SceneObject parent, int level, params List<Sprite>[] pictures)
    {
        for (int child = 0; child < pictures.Length; child++)
            parent.Transform.GetChild(child).SceneObject.GetComponent<Image>()!.Sprite = pictures[child][level];
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
