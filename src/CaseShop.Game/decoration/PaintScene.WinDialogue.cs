using CaseShop.Ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The frame's win dialog: the pay drawn for the finished case with its stars, the case shown inside the dialog,
/// the coin and star bursts, and the two ways to take the pay before the shop front loads again.
/// One dialog pays once: after the pay is taken, both pay buttons stop reacting. Back does nothing while it is up.
/// The dialog and the gallery show one picture of the finished case: the case on the mat as the screen draws it, every
/// layer of it (the phone's camera, the paint, the mode's own case, every sticker, gem and key chain), cut to its outline.
public partial class PaintScene
{
    public const int LeastPay = 25, MostPay = 99;
    /// Pixels from the bottom of the case's square to its top in the finished case's picture.
    public const int FinishedPictureHeight = 480;
    private const float FinishedCaseScale = 0.3f;

    public SceneObject completePhone = null!;
    /// The case as it lies on the mat, every layer of it: what the finished case's picture draws. Its square is
    /// completePhone's (the whole case for the paint modes, the case of the phone model for the others).
    public SceneObject caseOnMat = null!;
    /// The case's outline on that square, camera block and outline stroke included: what of the picture is kept.
    public Sprite caseOutline = null!;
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
    private Texture2D? finishedPicture;

    /// Stars for a pay: up to 49 one, up to 79 two, more three.
    public static int StarsFor(int pay) => pay >= 80 ? 3 : pay >= 50 ? 2 : 1;

    public void OpenWinDialogue() => StartWinRoutine();

    /// The finished case's picture is the scene's: it goes, with its copy on the graphics card, when the scene does.
    protected override void OnDestroy() => finishedPicture?.Unload();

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
        if (finishedPicture is null)
        {
            foreach (var deco in caseOnMat.GetComponentsInChildren<HandTextureController>()) deco.Settle();
            finishedPicture = DrawFinishedCase();
            ShowAsPicture(completePhone, finishedPicture);
        }
        var phone = completePhone.Transform;
        phone.SetParent(ui_manager.winDialogue.Transform, keepWorldPosition: true);
        phone.Position = phonePosInWinDialogue.Position;
        phone.LocalScale = new Vector3(FinishedCaseScale, FinishedCaseScale, 1);
        // What the case of a phone model was laid over would stay behind on the mat, half hidden by the dialog.
        if (caseOnMat != completePhone) caseOnMat.SetActive(false);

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
        if (finishedPicture is not null) CaseGallery.Of(World).Keep(finishedPicture, Platform.LocalNow);
        StartRoutine(LeaveOnceSeen());
    }

    private Texture2D DrawFinishedCase()
    {
        var picture = UiSnapshot.Render(caseOnMat.RectTransform, FinishedPictureHeight);
        UiSnapshot.ClipTo(picture, caseOutline.Texture);
        return picture;
    }

    /// The case in the dialog is its picture: its own layers go, the picture lies over its square.
    private static void ShowAsPicture(SceneObject finishedCase, Texture2D picture)
    {
        foreach (var layer in finishedCase.Transform.Children) layer.SceneObject.SetActive(false);
        var shown = finishedCase.CreateUiChild("Picture");
        shown.RectTransform.Stretch();
        var image = shown.AddComponent<RawImage>();
        image.Texture = picture;
        image.RaycastTarget = false;
    }

    // The doubled pay arrives while its video is still up: the player sees the pay added before the screen fades.
    private IEnumerator LeaveOnceSeen()
    {
        while (AdNetworks.Of(World).Screen.FullScreen is not null) yield return null;
        fadingLayer.FadeTo(1, 0.5f).Delay(0.5f).OnComplete(() => Scenes.Load(SceneNames.MainMenu));
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
