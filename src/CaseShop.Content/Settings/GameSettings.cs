using CaseShop.Engine;

namespace CaseShop.Content;

/// What a designer tunes without touching code: addresses, identifiers, prices, timings, ad switches.
/// Every value has its default here; a settings file overrides any of them. The attributes are the rules a value
/// must keep (SettingsCheck reads them): a new setting states its own.
public sealed record GameSettings
{
    /// Coins and prices stay far from the 32-bit limit, so no sum of them can overflow the balance.
    public const int MostCoins = 1_000_000;

    [WebAddress] public string PrivacyPolicyUrl { get; init; } = "https://caseshop.example.com/privacy";
    [WebAddress] public string StoreBaseUrl { get; init; } = "https://play.google.com";
    public string DeveloperId { get; init; } = "CaseShop Studio";
    public string PackageIdentifier { get; init; } = "com.caseshop.game";

    /// Upgrade prices of the shop front, the price of level L to L + 1 at index L: ten per track, so nine purchases.
    /// The first of each is within reach after two or three orders (an order pays 25 to 99 coins).
    [Entries(ShopfrontArt.Levels), Within(1, MostCoins)]
    public int[] FloorPrices { get; init; } = [160, 260, 400, 580, 800, 1060, 1360, 1700, 2100, 2600];
    [Entries(ShopfrontArt.Levels), Within(1, MostCoins)]
    public int[] WallPrices { get; init; } = [140, 240, 370, 540, 750, 1000, 1300, 1650, 2050, 2500];
    [Entries(ShopfrontArt.Levels), Within(1, MostCoins)]
    public int[] ItemPrices { get; init; } = [120, 200, 320, 480, 680, 920, 1200, 1520, 1900, 2300];

    /// Coins paid by the seven days of the daily-reward calendar.
    [Entries(DailyRewardWindowBuilder.Days), Within(1, MostCoins)]
    public int[] DailyRewardCoins { get; init; } = [50, 75, 100, 125, 150, 200, 300];

    /// The ad object's identifiers and switches, and the behaviour of the two simulated ad networks.
    public AdSettings Ads { get; init; } = new();
}
