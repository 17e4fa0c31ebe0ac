/*
 * Builds the scene by code and loads it through the host, so win dialog tests need no full game
 * scene. The constructor registers the scenes, sets the mode, loads and steps one frame; only then
 * are Scene and Bench ready to read. Build makes the objects and wires them into PaintScene and
 * UiManager, with the dialog closed. Tests then call Open and step the host from the time it
 * returns.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// A decoration scene cut down to what the win dialog touches: five top-bar sets, the add-on bar, the finished case
/// off to one side, and a dialog canvas holding the win panel with its texts, stars, buttons and the fading layer.
/// A sticker bench lies on the same canvas. "MainMenu" is an empty scene.
public sealed class WinDialogueFixture
{
    /// <summary>
    /// Index of the top-bar set in use; it must stay below the five sets that Build adds.
    /// </summary>
    public const int Mode = 2;

    public WinDialogueFixture(SavedPrefs? prefs = null, int seed = 1, bool withAdObject = true)
    {
        Host = new HeadlessHost(seed, prefs, pictures: GameFixture.Pictures);
        Host.World.Scenes.Register("MainMenu", world => world.CreateObject("ShopRoot"));
        Host.World.Scenes.Register("Decoration", Build);
        if (withAdObject)
        {
            // The ad objects are made before the scene is loaded, so they must be kept across
            // loads to be there when the dialog opens.
            var ads = Host.World.CreateObject("Ads");
            ads.AddComponent<RemoteValues>().AdManager = ads.AddComponent<AdsLoader>();
            ads.KeepAcrossLoads();
        }
        // Set before the load so that the scene finds its mode from its first frame. The instance
        // is reached statically, so each fixture sets it again.
        GameManager.Instance.selectedMode = Mode;
        Host.LoadScene("Decoration");
        Host.StepFrames(1);
        Scene = Host.Get<PaintScene>("Frame");
        Bench = bench!;
    }

    /// <summary>
    /// Build is static and is given only the world, so it hands the bench to the constructor
    /// through this field. One value per thread keeps fixtures built in parallel from taking each
    /// other's bench.
    /// </summary>
    [ThreadStatic] private static StickerBench? bench;

    public HeadlessHost Host { get; }
    public PaintScene Scene { get; }
    public StickerBench Bench { get; }
    public Button NoThanks => Scene.thanksNoNeedBtn.GetComponent<Button>()!;
    public StarBurst Stars => Scene.starParticles.GetComponent<StarBurst>()!;

    /// Opens the dialog and returns the time it opened.
    public double Open()
    {
        // The time is read without a step in between, so waits can be measured from the very
        // moment of opening.
        Scene.OpenWinDialogue();
        return Host.Time;
    }

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var canvas = Canvas.Create(world, "Canvas");
        bench = new StickerBench(world, canvas);
        var frame = world.CreateObject("Frame").AddComponent<PaintScene>();
        for (int i = 0; i < 5; i++) frame.topBarSets.Add(canvas.CreateUiChild($"TopBar{i}"));
        frame.allAddOns = canvas.CreateUiChild("AddOns");
        var phone = canvas.CreateUiChild("Phone");
        phone.RectTransform.SizeDelta = new Vector2(400, 800);
        // Away from the dialog's place for the case, so a test can tell that the case was really
        // moved there.
        phone.RectTransform.AnchoredPosition = new Vector2(-200, 300);
        phone.AddComponent<Image>().Color = new Color(0.4f, 0.8f, 1, 1);
        frame.completePhone = phone;
        // One object serves as both the finished case and the case on the mat.
        frame.caseOnMat = phone;
        // A single opaque white texel is enough for an outline that covers the whole case.
        var whole = new Texture2D(1, 1);
        whole.Fill(new Color32(255, 255, 255, 255));
        frame.caseOutline = new Sprite(whole);
        frame.cashCoinPar = world.CreateObject("Coins").AddComponent<ParticleEffect>();

        // Sorting orders 0, 10 and 100 put the dialog over the decoration and the fading layer
        // over both.
        var dialogCanvas = Canvas.Create(world, "DialogCanvas", 10);
        var ui = world.CreateObject("UiManager").AddComponent<UiManager>();
        ui.dialogues = dialogCanvas.CreateUiChild("Dialogues");
        ui.dialoguesGroup = ui.dialogues.AddComponent<CanvasGroup>();
        ui.winDialogue = ui.dialogues.CreateUiChild("Win");
        ui.winDialogue.RectTransform.SizeDelta = new Vector2(900, 1100);
        var win = ui.winDialogue;
        var phonePlace = win.CreateUiChild("PhonePos");
        phonePlace.RectTransform.AnchoredPosition = new Vector2(0, 150);
        frame.phonePosInWinDialogue = phonePlace.Transform;
        frame.totalCoinsTxt = win.CreateUiChild("Total").AddComponent<Text>();
        frame.earnedCoinsTxt = win.CreateUiChild("Earned").AddComponent<Text>();
        frame.doubleCoinsTxt = win.CreateUiChild("Double").AddComponent<Text>();
        var stars = win.CreateUiChild("Stars");
        var burst = stars.AddComponent<StarBurst>();
        // Three stars, the highest count that StarsFor gives in the tests.
        for (int i = 0; i < 3; i++) burst.Stars.Add(stars.CreateUiChild($"Star{i}").Transform);
        frame.starParticles = stars;
        var noThanks = win.CreateUiChild("NoThanks");
        noThanks.RectTransform.AnchoredPosition = new Vector2(0, -300);
        noThanks.AddComponent<Image>();
        noThanks.AddComponent<Button>().AddListener(frame.OnClickNoNeedDoubleButton);
        // Starts hidden, because the dialog itself shows the button after its wait.
        noThanks.SetActive(false);
        frame.thanksNoNeedBtn = noThanks;
        var doubleButton = win.CreateUiChild("DoubleButton");
        doubleButton.AddComponent<Image>();
        // No listener is added here; tests claim the double pay by calling the scene's method.
        frame.doubleCoinsBtn = doubleButton.AddComponent<Button>();
        frame.fadingLayer = Canvas.Create(world, "FadeCanvas", 100).CreateUiChild("FadingLayer").AddComponent<Image>();
        frame.fadingLayer.Alpha = 0;
        frame.ui_manager = ui;
        // The panel and its parent both start inactive, so opening has to switch on both for the
        // panel to be active in the hierarchy.
        win.SetActive(false);
        ui.dialogues.SetActive(false);
    }
}
