namespace CaseShop.Content;

/// What a designer tunes without touching code: addresses, identifiers, prices, timings, ad switches.
/// Every value has its default here; a settings file overrides any of them.
public sealed record GameSettings
{
    public string PrivacyPolicyUrl { get; init; } = "https://caseshop.example.com/privacy";
    public string StoreBaseUrl { get; init; } = "https://play.google.com";
    public string DeveloperId { get; init; } = "CaseShop Studio";
    public string PackageIdentifier { get; init; } = "com.caseshop.game";

    /// Upgrade prices of the shop front, the price of level L to L + 1 at index L: ten per track, so nine purchases.
    /// The first of each is within reach after two or three orders (an order pays 25 to 99 coins).
    public int[] FloorPrices { get; init; } = [160, 260, 400, 580, 800, 1060, 1360, 1700, 2100, 2600];
    public int[] WallPrices { get; init; } = [140, 240, 370, 540, 750, 1000, 1300, 1650, 2050, 2500];
    public int[] ItemPrices { get; init; } = [120, 200, 320, 480, 680, 920, 1200, 1520, 1900, 2300];

    /// Coins paid by the seven days of the daily-reward calendar.
    public int[] DailyRewardCoins { get; init; } = [50, 75, 100, 125, 150, 200, 300];
}
