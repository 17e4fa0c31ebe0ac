using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Timed ads: counts down from the interval once a second, shows the countdown object in the last seconds, asks for an
/// interstitial when the time has run out and starts again. It starts disabled; the ad linker enables it in timed-ads
/// mode. In the development editor it stops at the first expiry.
public class RandomAds : Behaviour
{
    private const int CountDownFrom = 4;

    public SceneObject CountDown = null!;
    public int levelTimer;
    public int minutes;
    public int seconds;
    /// A timed ad is being asked for; a second request waits until the first is done.
    public bool failed;

    protected override void Start()
    {
        levelTimer = Service<RemoteValues>()?.RandomTime ?? 0;
        failed = false;
        StartTimer();
        Timer();
    }

    public void StartTimer()
    {
        minutes = levelTimer / 60;
        seconds = levelTimer % 60;
        InvokeRepeating(nameof(Timer), 0, 1);
    }

    /// Starts counting again; a tick already repeating is not stopped, so two then count down together.
    public void TimeManager()
    {
        failed = false;
        StartTimer();
        Timer();
    }

    private void Timer()
    {
        if (minutes == 0 && seconds == CountDownFrom) CountDown.SetActive(true);
        Log.Info(minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture));
        if (minutes >= 0 && seconds >= 0)
        {
            if (seconds == 0)
            {
                minutes--;
                seconds = 59;
            }
            else seconds--;
            return;
        }
        Log.Info("Level Failed");
        CancelInvoke(nameof(Timer));
        ShowAd();
    }

    private void ShowAd()
    {
        if (failed) return;
        failed = true;
        Log.Info("Time over MAte");
        if (Platform.IsEditor) return;
        RequestAds();
        failed = false;
        StartTimer();
        Timer();
        CountDown.SetActive(false);
    }

    // Timed ads ask neither the ad-free flag nor the network switches nor the platform.
    private void RequestAds()
    {
        if (!AdMobAds.In(World).ShowInterstitial()) VideoNetAds.In(World).InterstitialAds.ShowInterstitial();
    }
}
