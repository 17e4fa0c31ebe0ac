namespace CaseShop.Game;

/// The keys the game keeps in the saved store. Flags saved as ints mean yes only when they hold exactly 1.
public static class SavedKeys
{
    public const string TotalCoins = "totalCoinsValue";
    public const string Days = "daysValue";
    public const string Privacy = "privacy";
    public const string ModeUnlock = "modeunlock";
    public const string ModeValue = "modevalue";
    public const string ItemUnlock = "itemunlock";
    public const string FreeCash = "FreeCash";
    public const string IsFreeCash = "IsFreeCash";
    public const string DoubleDailyReward = "DoubleDailyReward";
    public const string Purchasing = "Purchasing";
    public const string HasRated = "has_rated";
    public const string PrivacyPolicyAccept = "PrivacyPolicy_Accept";
    public const string FloorLevel = "foorPlayerPref";
    public const string WallLevel = "wallPlayerPref";
    public const string ItemsLevel = "itemsPlayerPref";
    public const string MyRewardKey = "MY_REWARD_KEY";

    // The player's settings (PlayerSettings): volumes from 0 to 100, flags 0 or 1. The dots keep them apart from the
    // keys named after scene objects.
    public const string MusicVolume = "settings.musicVolume";
    public const string SoundVolume = "settings.soundVolume";
    public const string Muted = "settings.muted";
    public const string FullScreen = "settings.fullScreen";
    public const string CalmMotion = "settings.calmMotion";

    /// "Mode0" to "Mode4": exactly 1 means the mode is unlocked.
    public static string Mode(int modeNumber) => "Mode" + modeNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
