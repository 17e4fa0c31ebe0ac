/*
 * Assembles the object tree for showing ads and stores references to its parts in one
 * AdOverlayView. AdObjectBuilder.EnsureBuilt calls Build, which creates the canvas, view, looks,
 * strips and badge, then the full-screen layer; the interstitial and rewarded builders attach to
 * that layer through view.fullScreen, so it has to be assigned first. Many pictures and texts
 * start null or empty because they depend on which network's AdLook is shown. The class itself
 * keeps only constants, so what lives on is held by the view and the scene objects.
 */
using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The ad networks' overlay: a canvas above every scene's, kept across scene loads, with two banner strips, the
/// timed-ads countdown badge, and the full-screen layer (a backdrop that takes every tap meant for the scene, the
/// interstitial card and the rewarded video).
public static class AdOverlayBuilder
{
    public const string CanvasName = "AdOverlays";
    public const int SortingOrder = 1000;
    /// <summary>
    /// Used both for the card's rectangle and for the pixel size of each look's Card sprite, so
    /// changing it here keeps the two equal.
    /// </summary>
    private static readonly Vector2 CardSize = new(920, 1380);
    private static readonly Vector2 VideoSize = new(980, 1180);

    /// Builds the overlay and returns the timed-ads countdown badge, which starts hidden.
    public static SceneObject Build(World world, GameContent content)
    {
        var art = content.Art;
        var canvas = Ui.Canvas(world, CanvasName, SortingOrder);
        // EnsureBuilt returns early while an AdsLinker is live, so it would not rebuild a canvas
        // that was lost with its scene.
        canvas.KeepAcrossLoads();
        var view = canvas.AddComponent<AdOverlayView>();
        view.primaryLook = Look(art, "Pocket Garden", "Grow tiny plants anywhere!", AdArt.Garden, Palette.Mint, Palette.Sky, Color.FromHex("#3FBF7F"));
        view.secondaryLook = Look(art, "Comet Kitty", "Race a kitten to the stars!", AdArt.Comet, Palette.Lilac, Palette.Pink, Color.FromHex("#6F5BD6"));

        var banners = Ui.Fill(canvas, "Banners");
        // Makes two reusable strips, Banner0 and Banner1, which belong to no particular
        // PrimaryBanner yet.
        for (int i = 0; i < 2; i++) view.strips.Add(Strip(banners, art, "Banner" + i));

        var badge = CountdownBadge(canvas, art);

        view.fullScreen = Ui.Fill(canvas, "FullScreen");
        view.fullScreen.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.88f);
        BuildInterstitial(view, art);
        BuildRewarded(view, art);
        // Switched off last, as a whole: the interstitial card and the rewarded video under it are
        // both left active, so whoever turns the layer on must also choose between them.
        view.fullScreen.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Draws one network's sprites from its colours: the strips blend both, the card panel takes
    /// the second, and the video screen takes the first plus the hills colour. Strip sizes use
    /// three canvas units per banner unit, so BannerSize.Standard, 320 by 50, becomes 960 by 150;
    /// the square strip has the same width and twice the height.
    /// </summary>
    private static AdLook Look(ArtLibrary art, string product, string tagline, Pattern mark, Color from, Color to, Color hills) => new()
    {
        Product = product,
        Tagline = tagline,
        Mark = art.Procedural(mark, 420, 420),
        StandardStrip = art.Procedural(AdArt.Strip(from, to), 960, 150),
        SquareStrip = art.Procedural(AdArt.Strip(from, to), 960, 300),
        Card = art.Procedural(UiShapes.Panel(to, 0.2f), (int)CardSize.X, (int)CardSize.Y),
        VideoScreen = art.Procedural(AdArt.VideoScreen(from, hills), 900, 700),
    };

    /// <summary>
    /// Creates a blank strip at standard size. Mark, texts and ad tag all sit at the centre for now
    /// and are returned in the BannerStrip, so they can be placed and filled for the banner shown;
    /// the GET button is not returned and keeps the position given here.
    /// </summary>
    private static BannerStrip Strip(SceneObject parent, ArtLibrary art, string name)
    {
        var back = Ui.Image(parent, name, Vector2.Zero, new Vector2(960, 150), null);
        back.RaycastTarget = false;
        var root = back.SceneObject;
        var mark = Ui.Image(root, "Mark", Vector2.Zero, new Vector2(120, 120), null);
        var product = Ui.Text(root, "Product", "", Vector2.Zero, new Vector2(400, 60), 50, Palette.White).Outlined(5);
        product.Alignment = TextAlignment.Left;
        var tagline = Ui.Text(root, "Tagline", "", Vector2.Zero, new Vector2(400, 50), 32, Palette.Ink);
        tagline.Alignment = TextAlignment.Left;
        // Half the strip's 960 width is 480, its right edge. The button's centre lies 10 units
        // left of the middle of a slot GetButtonRoom wide that ends at that edge.
        var get = Ui.Image(root, "Get", new Vector2(480 - AdOverlayView.GetButtonRoom / 2 - 10, 0), new Vector2(190, 84),
            art.Procedural(UiShapes.Button(Palette.PinkDeep), 190, 84));
        Ui.Label(get.SceneObject, "GET", 40);
        var tag = AdTag(root, art, Vector2.Zero, 0.8f);
        root.SetActive(false);
        return new BannerStrip { Root = root, Back = back, Mark = mark, Product = product, Tagline = tagline, Tag = tag.RectTransform };
    }

    private static SceneObject CountdownBadge(SceneObject canvas, ArtLibrary art)
    {
        var badge = Ui.Image(canvas, "TimedAdBadge", new Vector2(-400, 640), new Vector2(200, 210), art.Svg("ui/button_round.svg", 200, 210, Palette.Lemon));
        badge.RaycastTarget = false;
        Ui.Text(badge.SceneObject, "Caption", "Ad in", new Vector2(0, 42), new Vector2(180, 50), 36, Palette.Ink);
        var count = Ui.Text(badge.SceneObject, "Count", "", new Vector2(0, -20), new Vector2(180, 90), 80, Palette.White).Outlined(7);
        // The badge's own timer field stays unset here, because RandomAds is created after the
        // overlay; EnsureBuilt links the two in both directions.
        var timer = badge.SceneObject.AddComponent<TimedAdBadge>();
        timer.count = count;
        badge.SceneObject.AddComponent<My_Popup>().time = 0.5f;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static void BuildInterstitial(AdOverlayView view, ArtLibrary art)
    {
        var card = Ui.Image(view.fullScreen, "Interstitial", Vector2.Zero, CardSize, null);
        view.interstitial = card.SceneObject;
        view.cardBack = card;
        var o = card.SceneObject;
        AdTag(o, art, new Vector2(-350, 600), 1);
        view.cardProduct = Ui.Text(o, "Product", "", new Vector2(0, 520), new Vector2(780, 120), 80, Palette.White).Outlined(7);
        view.cardMark = Ui.Image(o, "Mark", new Vector2(0, 90), new Vector2(500, 500), null);
        view.cardTagline = Ui.Text(o, "Tagline", "", new Vector2(0, -250), new Vector2(760, 160), 54, Palette.Ink);
        Ui.Text(o, "Free", "Free to play  ·  ★★★★★", new Vector2(0, -370), new Vector2(760, 70), 40, Palette.InkSoft);
        Buttons.Pill(o, "Get", "Get it free", new Vector2(0, -500), 560, Palette.PinkDeep, art, Buttons.WithClick(view.World, view.ClickAd))
            .SceneObject.AddComponent<My_Popup>().time = 0.7f;

        // The countdown and the close button share one spot and are meant to alternate. The button
        // starts hidden, matching FullScreenAd.CanClose, which is false for an interstitial's
        // first three seconds.
        var closeIn = Ui.Image(o, "CloseIn", new Vector2(370, 600), new Vector2(120, 126), art.Svg("ui/button_round.svg", 120, 126, Palette.InkSoft));
        closeIn.RaycastTarget = false;
        view.closeIn = closeIn.SceneObject;
        view.closeInCount = Ui.Text(closeIn.SceneObject, "Count", "", new Vector2(0, 4), new Vector2(110, 90), 60, Palette.White).Outlined(5);
        view.closeButton = Ui.Button(o, "Close", new Vector2(370, 600), new Vector2(140, 147), art.Svg("ui/close.svg", 140, 147), Palette.White,
            Buttons.WithClick(view.World, view.CloseAd)).SceneObject;
        view.closeButton.SetActive(false);
    }

    private static void BuildRewarded(AdOverlayView view, ArtLibrary art)
    {
        var root = Ui.Element(view.fullScreen, "Rewarded", Vector2.Zero, VideoSize);
        view.rewarded = root;
        AdTag(root, art, new Vector2(-400, 640), 1);
        Ui.Text(root, "Heading", "Watch to earn your reward", new Vector2(60, 640), new Vector2(760, 80), 46, Palette.White).Outlined(5);

        view.videoScreen = Ui.Image(root, "Screen", new Vector2(0, 200), new Vector2(900, 700), null);
        view.videoScreen.RaycastTarget = false;
        view.videoProduct = Ui.Text(view.videoScreen.SceneObject, "Product", "", new Vector2(0, 270), new Vector2(800, 110), 72, Palette.White).Outlined(7);
        view.videoMark = Ui.Image(view.videoScreen.SceneObject, "Mark", new Vector2(0, 60), new Vector2(300, 300), null);

        Ui.Image(root, "Track", new Vector2(0, -230), new Vector2(860, 90), art.Procedural(UiShapes.ProgressTrack, 860, 90));
        // The fill is 812 wide inside an 860 track, leaving 24 units at each end. Its centre is 3
        // units higher than the track's, so the margin is 17 above and 23 below.
        view.countdownFill = Ui.Image(root, "Fill", new Vector2(0, -227), new Vector2(812, 50), art.Procedural(UiShapes.ProgressFill(Palette.Lemon), 812, 50));
        view.countdownFill.Type = ImageType.Filled;
        view.countdownFill.FillMethod = FillMethod.Horizontal;

        // Shares its place with the "Reward earned!" text, as Skip does with Collect below; each
        // pair stands for before and after FullScreenAd.Paid. All four are left active here, so
        // the state has to decide which are visible.
        view.remaining = Ui.Element(root, "Remaining", new Vector2(0, -330), new Vector2(760, 80));
        Ui.Text(view.remaining, "Caption", "Reward in", new Vector2(-60, 0), new Vector2(300, 80), 48, Palette.White);
        view.remainingCount = Ui.Text(view.remaining, "Count", "", new Vector2(120, 0), new Vector2(120, 80), 60, Palette.Lemon).Outlined(5);
        view.earned = Ui.Text(root, "Earned", "Reward earned!", new Vector2(0, -330), new Vector2(760, 90), 64, Palette.Lemon).Outlined(6).SceneObject;

        view.skipButton = Buttons.Pill(root, "Skip", "Skip", new Vector2(0, -480), 380, Palette.InkSoft, art, Buttons.WithClick(view.World, view.SkipAd)).SceneObject;
        var collect = Buttons.Pill(root, "Collect", "Collect", new Vector2(0, -480), 480, Palette.Mint, art, Buttons.WithClick(view.World, view.CloseAd)).SceneObject;
        collect.AddComponent<My_Popup>().time = 0.5f;
        view.collectButton = collect;

        // Attached to the full-screen layer rather than to the rewarded root, so hiding the video
        // does not hide the question; it needs switching off itself. It starts off, as
        // AskingToGiveUp starts false.
        var question = Ui.Image(view.fullScreen, "GiveUp", Vector2.Zero, new Vector2(920, 640), art.Procedural(UiShapes.Panel(Palette.Pink, 0.26f), 920, 640)).SceneObject;
        Ui.Text(question, "Title", "Give up the reward?", new Vector2(0, 215), new Vector2(760, 110), 58, Palette.White).Outlined(6);
        Ui.Text(question, "Body", "Leave now and the video pays nothing.", new Vector2(0, 40), new Vector2(720, 150), 46, Palette.Ink);
        // The two buttons are 280 and 460 wide, spanning -385 to -105 and -75 to 385: a gap of 30
        // between them and 75 to each side of the 920 panel.
        Buttons.Pill(question, "Leave", "Give up", new Vector2(-245, -170), 280, Palette.InkSoft, art, Buttons.WithClick(view.World, view.GiveUp), 44, 124);
        Buttons.Pill(question, "Keep", "Keep watching", new Vector2(155, -170), 460, Palette.PinkDeep, art, Buttons.WithClick(view.World, view.KeepWatching), 44, 124)
            .SceneObject.AddComponent<My_Popup>().time = 0.6f;
        view.giveUpQuestion = question;
        question.SetActive(false);
    }

    /// The small "Ad" mark every ad carries.
    private static SceneObject AdTag(SceneObject parent, ArtLibrary art, Vector2 position, float scale)
    {
        // The scale applies to the rectangle, label offset and font alike. At 0.8 the rectangle is
        // 76.8 by 48, while the sprite's pixel size is cut to whole numbers, 76 by 48.
        var size = new Vector2(96, 60) * scale;
        var tag = Ui.Image(parent, "AdTag", position, size, art.Procedural(UiShapes.Button(Palette.Lemon), (int)size.X, (int)size.Y));
        tag.RaycastTarget = false;
        Ui.Text(tag.SceneObject, "Label", "Ad", new Vector2(0, 3 * scale), size, 30 * scale, Palette.Ink);
        return tag.SceneObject;
    }
}
