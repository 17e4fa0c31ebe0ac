using CaseShop.Engine;

namespace CaseShop.Game;

/// The ad sequencer as far as the scenes reach it: the main-menu, tick-button and win-screen placements and the free-cash
/// rewarded video, each taking its turn (logged and counted) on a phone. No ad network is asked yet, so every turn passes
/// without an ad and no reward is ever reported.
public class AdsLoader : Behaviour
{
    private const string RewardedType = "Rewarded";

    public int MainMenu_Ads_Counter;
    public int GameOver_NextAds_Counter;
    public int FreeCash_Counter;
    public int GameoverStartScreen_Counter;

    public void MainMenu_Ads() => RequestAdSequence("MainMenu_Ads");

    public void GameOver_NextAds() => RequestAdSequence("GameOver_NextAds");

    public void GameOver_StartScreenAds() => RequestAdSequence("GameOver_StartScreenAds");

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
            ref int counter = ref type == "MainMenu_Ads" ? ref MainMenu_Ads_Counter
                : ref type == "GameOver_NextAds" ? ref GameOver_NextAds_Counter : ref GameoverStartScreen_Counter;
            Log.Info(type + " counter: " + counter);
            counter = NextTurn(counter);
        }
    }

    private static int NextTurn(int counter) => counter > 2 ? 0 : counter + 1;
}
