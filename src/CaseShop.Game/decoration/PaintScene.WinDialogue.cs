using CaseShop.Ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The frame's win dialog: the pay drawn for the finished case with its stars, the case shown inside the dialog,
/// the coin and star bursts, and the two ways to take the pay before the shop front loads again.
/// One dialog pays once: after the pay is taken, both pay buttons stop reacting. Back does nothing while it is up.
public partial class PaintScene
{
    public const int LeastPay = 25, MostPay = 99;
    private const float FinishedCaseScale = 0.3f;

    public SceneObject completePhone = null!;
    public Transform phonePosInWinDialogue = null!;
    public Text totalCoinsTxt = null!;
    public Text earnedCoinsTxt = null!;
    public Text doubleCoinsTxt = null!;
    /// Carries the star-rating burst.
    public SceneObject starParticles = null!;
    public ParticleEffect cashCoinPar = null!;
    public SceneObject thanksNoNeedBtn = null!;
    /// The rewarded-video button that doubles the pay.
    public Button doubleCoinsBtn = null!;
    public Image fadingLayer = null!;
    public int _earnedCoins;

    private bool payTaken;

    /// Stars for a pay: up to 49 one, up to 79 two, more three.
    public static int StarsFor(int pay) => pay >= 80 ? 3 : pay >= 50 ? 2 : 1;

    public void OpenWinDialogue() => StartWinRoutine();

    public TimedRoutine StartWinRoutine() => StartRoutine(WinRoutine());

    public void OnClickClaimDoubleButton() => TakePay(2 * _earnedCoins);

    public void OnClickNoNeedDoubleButton() => TakePay(_earnedCoins);

    private IEnumerator WinRoutine()
    {
        Service<SoundManager>()?.levelCompleteSound.Play();
        Log.Info("Win Dialog Ad Call");
        Service<RemoteValues>()?.gameOverScreenAds();
        topBarSets[selMode].SetActive(false);
        allAddOns.SetActive(false);
        totalCoinsTxt.Value = Decimal(GameManager.In(World).GetCoinsValue());
        int pay = Random.Range(LeastPay, MostPay + 1);
        earnedCoinsTxt.Value = Decimal(pay);
        doubleCoinsTxt.Value = Decimal(2 * pay);

        // The finished case is shown and kept as the player left it, without the frames of stickers never confirmed.
        foreach (var deco in completePhone.GetComponentsInChildren<HandTextureController>()) deco.Settle();
        var phone = completePhone.Transform;
        phone.SetParent(ui_manager.winDialogue.Transform, keepWorldPosition: true);
        phone.Position = phonePosInWinDialogue.Position;
        phone.LocalScale = new Vector3(FinishedCaseScale, FinishedCaseScale, 1);

        // Shown over any dialog that was up or closing; it holds the back press, so the pay can only be taken.
        ui_manager.ShowLastDialogue(ui_manager.winDialogue);
        var stars = starParticles.GetComponent<StarBurst>();
        if (stars is not null) stars.StarCount = StarsFor(pay);
        _earnedCoins = pay;
        yield return Wait.Seconds(0.5f);

        cashCoinPar.Play();
        stars?.Play();
        yield return Wait.Seconds(1f);

        thanksNoNeedBtn.SetActive(true);
    }

    private void TakePay(int coins)
    {
        if (payTaken) return;
        payTaken = true;
        doubleCoinsBtn.Interactable = false;
        if (thanksNoNeedBtn.GetComponent<Button>() is { } noThanks) noThanks.Interactable = false;

        GameManager.In(World).AddCoins(coins);
        totalCoinsTxt.Value = Decimal(GameManager.In(World).GetCoinsValue());
        CaseGallery.Of(World).Keep(completePhone, Platform.LocalNow);
        StartRoutine(LeaveOnceSeen());
    }

    // The doubled pay arrives while its video is still up: the player sees the pay added before the screen fades.
    private IEnumerator LeaveOnceSeen()
    {
        while (AdNetworks.Of(World).Screen.FullScreen is not null) yield return null;
        fadingLayer.FadeTo(1, 0.5f).Delay(0.5f).OnComplete(() => Scenes.Load(SceneNames.MainMenu));
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
