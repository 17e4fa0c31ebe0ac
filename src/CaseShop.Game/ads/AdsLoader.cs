using CaseShop.Engine;

namespace CaseShop.Game;

/// The ad sequencer as far as the mode picker reaches it: the main-menu placement and the free-cash rewarded
/// video, each taking its turn (logged and counted) on a phone. No ad network is asked yet, so every turn passes
/// without an ad and no reward is ever reported.
public class AdsLoader : Behaviour
{
    private const string RewardedType = "Rewarded";

    public int MainMenu_Ads_Counter;
    public int FreeCash_Counter;

    public void MainMenu_Ads() => RequestAdSequence("MainMenu_Ads");

    public void FreeCash()
    {
        Prefs.SetString(SavedKeys.IsFreeCash, "Yes");
        Prefs.SetInt(SavedKeys.FreeCash, 1);
        RequestAdSequence(RewardedType);
        Log.Info("DDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDD");
    }

    private void RequestAdSequence(string type)
    {
        if (Platform.Kind is not (PlatformKind.Android or PlatformKind.IPhone)) return;
        if (type == RewardedType)
        {
            Log.Info("Free Cash counter: " + FreeCash_Counter);
            FreeCash_Counter = NextTurn(FreeCash_Counter);
        }
        else if (Prefs.GetInt(SavedKeys.Purchasing) == 0)
        {
            Log.Info("MainMenu_Ads counter: " + MainMenu_Ads_Counter);
            MainMenu_Ads_Counter = NextTurn(MainMenu_Ads_Counter);
        }
    }

    private static int NextTurn(int counter) => counter > 2 ? 0 : counter + 1;
}
