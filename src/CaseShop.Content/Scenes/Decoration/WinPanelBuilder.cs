using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Fills the dialog manager's win panel, from the top down: the rating stars over their empty places, the spot where
/// the finished case is shown, the pay with its coin, the balance under its name, the double-pay button and the no-thanks button.
/// The double-pay button asks for a rewarded video; only the video's reward pays twice.
public sealed class WinPanelBuilder
{
    private static readonly float[] StarX = { -170, 0, 170 };
    private static readonly float[] StarY = { 290, 320, 290 };
    private const float StarSide = 150;

    private SceneObject stars = null!, noThanks = null!;
    private Transform caseSpot = null!;
    private Text earned = null!, total = null!, doubled = null!;
    private Button doubleButton = null!;
    private ParticleEffect coinBurst = null!;

    /// <param name="scene">the scene's controller, made after the panel.</param>
    public WinPanelBuilder(SceneObject panel, ArtLibrary art, Func<PaintScene?> scene)
    {
        var place = art.Svg("ui/star.svg", (int)StarSide, (int)StarSide, Palette.Blush);
        var star = art.Svg("ui/star.svg", (int)StarSide, (int)StarSide, Palette.Lemon);
        var rating = Ui.Element(panel, "Stars", Vector2.Zero, new Vector2(600, 200));
        var burst = rating.AddComponent<StarBurst>();
        for (int i = 0; i < StarX.Length; i++)
        {
            var at = new Vector2(StarX[i], StarY[i]);
            Ui.Image(rating, $"Place{i + 1}", at, new Vector2(StarSide, StarSide), place).RaycastTarget = false;
            var shown = Ui.Image(rating, $"Star{i + 1}", at, new Vector2(StarSide, StarSide), star);
            shown.RaycastTarget = false;
            CelebrationEffects.StarGlints(shown.SceneObject, art);
            shown.SceneObject.SetActive(false);
            burst.Stars.Add(shown.Transform);
        }
        stars = rating;

        caseSpot = Ui.Element(panel, "CaseSpot", new Vector2(0, 95), Vector2.Zero).Transform;

        var pay = Ui.Element(panel, "Pay", new Vector2(0, -90), new Vector2(420, 110));
        Ui.Image(pay, "Coin", new Vector2(-120, 0), new Vector2(96, 96), art.Svg("ui/coin.svg", 96, 96)).RaycastTarget = false;
        earned = Ui.Text(pay, "Earned", "", new Vector2(50, 0), new Vector2(220, 110), 84, Palette.White).Outlined(8.4f);
        coinBurst = CelebrationEffects.CoinBurst(pay, art);

        // The coins the player has, under the pay: named, so the smaller number is not taken for part of the pay.
        var balance = Ui.Element(panel, "Balance", new Vector2(0, -165), new Vector2(520, 60));
        var named = Ui.Text(balance, "Label", "Balance", new Vector2(-95, 0), new Vector2(250, 60), 40, Palette.InkSoft);
        named.Alignment = TextAlignment.Right;
        Ui.Image(balance, "Coin", new Vector2(65, 0), new Vector2(52, 52), art.Svg("ui/coin.svg", 52, 52)).RaycastTarget = false;
        total = Ui.Text(balance, "Total", "", new Vector2(190, 0), new Vector2(180, 60), 44, Palette.Ink);
        total.Alignment = TextAlignment.Left;

        doubleButton = Buttons.Pill(panel, "DoubleCoins", "", new Vector2(0, -292), 560, Palette.PinkDeep, art, Buttons.ClickCue(panel.World));
        doubleButton.SceneObject.AddComponent<RewardedVideoAdCaller>();
        doubleButton.SceneObject.AddComponent<My_Popup>();
        doubled = doubleButton.SceneObject.Find("Label")!.GetComponent<Text>()!;
        doubled.RectTransform.AnchoredPosition = new Vector2(60, 0);
        Ui.Image(doubleButton.SceneObject, "Video", new Vector2(-170, 4), new Vector2(110, 110), art.Svg("dialogs/video.svg", 110, 110)).RaycastTarget = false;

        var thanks = Ui.Button(panel, "NoThanks", new Vector2(0, -435), new Vector2(360, 90), null, Color.Clear,
            () => scene()?.OnClickNoNeedDoubleButton());
        Ui.Text(thanks.SceneObject, "Label", "No, thanks", Vector2.Zero, new Vector2(360, 90), 46, Palette.InkSoft);
        noThanks = thanks.SceneObject;
        noThanks.SetActive(false);

        // The loading ad comes up with the panel and goes with the scene.
        panel.AddComponent<BannerCallingScript>().banType = BannerType.Bottom;
        panel.AddComponent<LoadingAdHider>();

        // The routine shows the panel without the grow of other dialogs: it opens at its own size.
        panel.Transform.LocalScale = Vector3.One;
    }

    /// <param name="finishedCase">the case on the mat, every layer of it; <paramref name="outline"/> its outline on its square.</param>
    public void Wire(PaintScene scene, SceneObject finishedCase, Sprite outline, Image fadingLayer)
    {
        scene.completePhone = finishedCase;
        scene.caseOnMat = finishedCase;
        scene.caseOutline = outline;
        scene.phonePosInWinDialogue = caseSpot;
        scene.totalCoinsTxt = total;
        scene.earnedCoinsTxt = earned;
        scene.doubleCoinsTxt = doubled;
        scene.starParticles = stars;
        scene.cashCoinPar = coinBurst;
        scene.thanksNoNeedBtn = noThanks;
        scene.doubleCoinsBtn = doubleButton;
        scene.fadingLayer = fadingLayer;
    }
}
