/*
 * Builds the splash as layers on one canvas: the ground, the logo panel, the consent dialog and
 * the progress bar. The logo and the dialog are both left hidden and handed to the Splash
 * component, whose methods also answer the dialog's two buttons. The bar goes to ArtWarmup
 * together with the art library. The ground and the bar pass through MadeAhead, which starts a job
 * for each texture, while the logo and dialog pictures are assigned without one.
 */
using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The splash: the shop's mark on a sprinkled pastel ground, the consent panel with its accept and privacy-terms
/// buttons, and a progress bar while the first art is made.
public static class SplashScene
{
    public static void Build(World world, GameContent content)
    {
        var art = content.Art;
        var canvas = SceneScaffold.Begin(world, content).Canvas;
        // The ground and the bar are small and quick: made by workers at once, so the very first frame has them.
        MadeAhead(Ui.Fill(canvas, "Background").AddComponent<Image>(), art.Procedural(Patterns.VerticalGradient(Palette.Blush, Palette.Cream), 270, 480));
        // Made at twice the gradient's width and height, since dots show enlargement more than a
        // smooth blend does.
        MadeAhead(Ui.Fill(canvas, "Sprinkles").AddComponent<Image>(),
            art.Procedural(Patterns.Speckle(Color.Clear, [Palette.Pink, Palette.Mint, Palette.Lilac, Palette.Lemon, Palette.Sky], 7, 0.22f), 540, 960));

        var logoPanel = Ui.Fill(canvas, "LogoPanel");
        var mark = Ui.Image(logoPanel, "Case", new Vector2(0, 340), new Vector2(400, 600), art.Svg("splash/logo_case.svg", 400, 600));
        mark.SceneObject.AddComponent<My_IdleBreath>().is_level_1 = true;
        Ui.Image(logoPanel, "Logo", new Vector2(0, -110), new Vector2(960, 300), art.Procedural(Wordmark.Of("CaseShop"), 960, 300))
            .SceneObject.AddComponent<My_Shaker>();
        Ui.Text(logoPanel, "Tagline", "Decorate cases, delight customers!", new Vector2(0, -300), new Vector2(1000, 90), 44, Palette.Ink);
        logoPanel.SetActive(false);

        var dialog = Ui.Image(canvas, "PrivacyDialog", new Vector2(0, 20), new Vector2(900, 1100), art.Procedural(UiShapes.Panel(Palette.Pink), 900, 1100)).SceneObject;
        Ui.Text(dialog, "Title", "Before we open the shop", new Vector2(0, 430), new Vector2(840, 150), 54, Color.White).Outlined(6);
        // Both texts take the same box, from 320 down to -100, which leaves 60 units above the
        // Accept button's top edge at -160. Neither is hidden here, and shown together they would
        // overlap, so the panel component gets both.
        var set1 = Ui.Text(dialog, "Terms", "We keep your progress on this device and show ads. Please read and accept our privacy terms.",
            new Vector2(0, 110), new Vector2(740, 420), 46, Palette.Ink).SceneObject;
        var set2 = Ui.Text(dialog, "Accepted", "Thank you! Your privacy terms are accepted.",
            new Vector2(0, 110), new Vector2(740, 420), 46, Palette.Ink).SceneObject;
        var panel = dialog.AddComponent<PrivacyPolicyPanel>();
        panel.Set_01 = set1;
        panel.Set_02 = set2;
        dialog.SetActive(false);

        // Created before the buttons because their handlers are methods of this instance, and
        // outside the canvas so that hiding the dialog or logo does not switch it off.
        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        splash.privacyDialog = dialog;
        splash.logoPanel = logoPanel;
        splash.privacyPolicyUrl = content.Settings.PrivacyPolicyUrl;

        var click = world.CreateObject("ClickSound").AddComponent<AudioSource>();
        // Needs at least one click clip in the sound library; an empty list would fail here.
        click.Clip = content.Sounds.Clicks[0];
        var accept = Ui.Button(dialog, "Accept", new Vector2(0, -240), new Vector2(560, 160), art.Procedural(UiShapes.Button(Palette.Pink), 560, 160), Color.White, splash.AcceptPrivacy);
        // The sound is a further listener beside the handler passed at creation, so one press does
        // both.
        accept.AddListener(click.Play);
        Ui.Label(accept.SceneObject, "Accept", 68);
        accept.SceneObject.AddComponent<My_Popup>().time = 0.8f;
        var terms = Ui.Button(dialog, "PrivacyTerms", new Vector2(0, -410), new Vector2(520, 120), art.Procedural(UiShapes.Button(Palette.Lilac), 520, 120), Color.White, splash.ClickPrivacyPolicy);
        terms.AddListener(click.Play);
        Ui.Label(terms.SceneObject, "Privacy terms", 48);
        terms.SceneObject.AddComponent<My_IdleBreath>().is_level_2 = true;

        BuildProgressBar(canvas, art);
    }

    private static void BuildProgressBar(SceneObject canvas, ArtLibrary art)
    {
        var loading = Ui.Element(canvas, "Loading", new Vector2(0, -800), new Vector2(820, 170));
        var group = loading.AddComponent<CanvasGroup>();
        // The bar is only for show, so the group lets presses through to whatever lies under it.
        group.BlocksRaycasts = false;
        Ui.Text(loading, "Caption", "Getting the shop ready...", new Vector2(0, 55), new Vector2(820, 60), 40, Palette.InkSoft);
        MadeAhead(Ui.Image(loading, "Track", new Vector2(0, -30), new Vector2(820, 100), null), art.Procedural(UiShapes.ProgressTrack, 820, 100));
        // The fill is 50 units narrower than the track, leaving 25 at each end, and sits 3 units
        // higher, leaving 18 above and 24 below.
        var fill = MadeAhead(Ui.Image(loading, "Fill", new Vector2(0, -27), new Vector2(770, 58), null), art.Procedural(UiShapes.ProgressFill(Palette.Mint), 770, 58));
        // A filled image reveals part of its width instead of being squeezed, so the rounded shape
        // keeps its proportions as progress grows.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var warmup = loading.AddComponent<ArtWarmup>();
        warmup.art = art;
        warmup.progressFill = fill;
        warmup.progressGroup = group;
    }

    /// Shows <paramref name="sprite"/> on the image and starts making it: whoever draws it first takes it from the job
    /// (or waits for the job to finish it), so it is never hidden.
    private static Image MadeAhead(Image image, Sprite sprite)
    {
        // The work goes into the sprite's own texture, so the job needs no completion step and the
        // sprite can be assigned straight away. The scene is the job's owner, not the image.
        image.World.Jobs.Start(image.SceneObject.Scene, _ => sprite.Texture.MakeWhole(), urgent: true);
        image.Sprite = sprite;
        return image;
    }
}
