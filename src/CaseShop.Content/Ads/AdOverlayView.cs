/*
 * Mirrors the ad screen's state onto scene objects at every Update and keeps no ad state of its
 * own. Banners are drawn first, from a fixed pool of strips; then the full-screen ad, if there is
 * one, fills either the card or the video pieces with its network's look. The button methods go
 * the other way and pass a press on to the ad. The public fields must be set before the first
 * Update, which reads them without null checks.
 */
using CaseShop.Ads;
using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Draws what the ad networks have on the screen: each banner that is up at its anchor, and the full-screen ad (the
/// interstitial card with its close button after the wait, or the rewarded video with its countdown bar, skip button
/// and give-up question). Its buttons act on the ad that is up.
public sealed class AdOverlayView : Behaviour
{
    /// Reference-canvas units per banner unit: the phone's screen is 360 banner units across the 1080-unit canvas.
    public const float BannerScale = Canvas.ReferenceWidth / 360;

    /// The right end of a strip, where its get button sits.
    public const float GetButtonRoom = 230;

    /// <summary>
    /// The texts "0" to "120", made once so that a countdown written every frame creates no new
    /// strings.
    /// </summary>
    private static readonly string[] Numbers = Enumerable.Range(0, 121).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public AdLook primaryLook = null!;
    public AdLook secondaryLook = null!;
    /// <summary>
    /// The list's length caps how many banners can be drawn at once. A strip belongs to no
    /// particular banner and is refilled every frame.
    /// </summary>
    public List<BannerStrip> strips = new();

    public SceneObject fullScreen = null!;
    public SceneObject interstitial = null!;
    public Image cardBack = null!;
    public Image cardMark = null!;
    public Text cardProduct = null!;
    public Text cardTagline = null!;
    public SceneObject closeIn = null!;
    public Text closeInCount = null!;
    public SceneObject closeButton = null!;

    public SceneObject rewarded = null!;
    public Image videoScreen = null!;
    public Image videoMark = null!;
    public Text videoProduct = null!;
    public Image countdownFill = null!;
    public Text remainingCount = null!;
    public SceneObject remaining = null!;
    public SceneObject skipButton = null!;
    public SceneObject earned = null!;
    public SceneObject collectButton = null!;
    public SceneObject giveUpQuestion = null!;

    private AdScreen Screen => AdNetworks.Of(World).Screen;

    /// <summary>
    /// With no full-screen ad up, a press does nothing. CanClose and Paid are not checked here;
    /// they only choose which controls show.
    /// </summary>
    public void CloseAd() => Screen.FullScreen?.Close();
    public void SkipAd() => Screen.FullScreen?.Skip();
    public void ClickAd() => Screen.FullScreen?.Click();
    public void GiveUp() => Screen.FullScreen?.GiveUp();
    public void KeepWatching() => Screen.FullScreen?.KeepWatching();

    protected override void Update()
    {
        DrawBanners();
        var ad = Screen.FullScreen;
        // The root is switched before the return, so an ad that has ended leaves the screen.
        SetActive(fullScreen, ad is not null);
        if (ad is null) return;
        var look = LookOf(ad.Network);
        bool isVideo = ad.Kind == FullScreenKind.Rewarded;
        SetActive(interstitial, !isVideo);
        SetActive(rewarded, isVideo);
        if (isVideo) DrawVideo(ad, look);
        else DrawCard(ad, look);
    }

    private void DrawBanners()
    {
        int used = 0;
        var banners = Screen.Banners;
        // A hidden banner takes no strip: with banners shown, hidden, shown, the third gets
        // strips[1].
        for (int i = 0; i < banners.Count && used < strips.Count; i++)
        {
            var banner = banners[i];
            if (!banner.IsShowing) continue;
            var strip = strips[used++];
            bool square = banner.Size.Height > BannerSize.Standard.Height;
            var look = primaryLook;
            strip.Back.Sprite = square ? look.SquareStrip : look.StandardStrip;
            strip.Mark.Sprite = look.Mark;
            strip.Product.Value = look.Product;
            strip.Tagline.Value = look.Tagline;
            var size = new Vector2(banner.Size.Width, banner.Size.Height) * BannerScale;
            var rect = strip.Root.RectTransform;
            rect.SizeDelta = size;
            rect.AnchoredPosition = AnchorCentre(banner.Anchor, size);
            LayOutStrip(strip, size, square);
            SetActive(strip.Root, true);
        }
        // Strips left over from a frame with more banners still hold old content, so they are
        // hidden.
        for (int i = used; i < strips.Count; i++) SetActive(strips[i].Root, false);
    }

    /// The mark sits left of the name and the tagline; a square strip gives all three more room.
    private static void LayOutStrip(BannerStrip strip, Vector2 size, bool square)
    {
        float markSide = size.Y * (square ? 0.62f : 0.8f);
        strip.Mark.RectTransform.SizeDelta = new Vector2(markSide, markSide);
        strip.Mark.RectTransform.AnchoredPosition = new Vector2(-size.X / 2 + markSide / 2 + 24, 0);
        // Leaves 24 units before the mark, between mark and text, and between text and button
        // room. A standard strip of 960 by 150 has a mark of 120, so the text starts at -312, is
        // 538 wide and ends at 226, with the button room from 250.
        float textLeft = -size.X / 2 + markSide + 48, textWidth = size.X - markSide - 72 - GetButtonRoom;
        float centreX = textLeft + textWidth / 2;
        strip.Product.RectTransform.SizeDelta = new Vector2(textWidth, size.Y * 0.45f);
        strip.Product.RectTransform.AnchoredPosition = new Vector2(centreX, size.Y * (square ? 0.13f : 0.17f));
        strip.Product.FontSize = 50;
        strip.Tagline.RectTransform.SizeDelta = new Vector2(textWidth, size.Y * 0.4f);
        strip.Tagline.RectTransform.AnchoredPosition = new Vector2(centreX, -size.Y * (square ? 0.15f : 0.22f));
        strip.Tagline.FontSize = square ? 36 : 30;
        // The "Ad" mark sits on the strip's top edge like a sticker.
        strip.Tag.AnchoredPosition = new Vector2(size.X / 2 - GetButtonRoom / 2 - 10, size.Y / 2 - 4);
    }

    private static Vector2 AnchorCentre(BannerAnchor anchor, Vector2 size)
    {
        // Positions are strip centres measured from the canvas centre, with y upwards. On a canvas
        // 1080 wide, a strip of 960 gets left = -60 and right = 60; one of full width gets 0 for
        // both.
        float left = -Canvas.ReferenceWidth / 2 + size.X / 2, right = -left;
        float top = Canvas.ReferenceHeight / 2 - size.Y / 2, bottom = -top;
        return anchor switch
        {
            BannerAnchor.Top => new Vector2(0, top),
            BannerAnchor.Bottom => new Vector2(0, bottom),
            BannerAnchor.TopLeft => new Vector2(left, top),
            BannerAnchor.TopRight => new Vector2(right, top),
            BannerAnchor.BottomLeft => new Vector2(left, bottom),
            BannerAnchor.BottomRight => new Vector2(right, bottom),
            _ => Vector2.Zero,
        };
    }

    private void DrawCard(FullScreenAd ad, AdLook look)
    {
        cardBack.Sprite = look.Card;
        cardMark.Sprite = look.Mark;
        cardProduct.Value = look.Product;
        cardTagline.Value = look.Tagline;
        SetActive(closeButton, ad.CanClose);
        SetActive(closeIn, !ad.CanClose);
        // Rounded up, so 2.1 seconds left reads 3, and 0 is not shown while time remains.
        if (!ad.CanClose) closeInCount.Value = Number(Math.Ceiling(ad.Remaining));
        // The mark sways gently so the card feels alive.
        cardMark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.08f * MathF.Sin((float)ad.Elapsed * 2.2f));
    }

    private void DrawVideo(FullScreenAd ad, AdLook look)
    {
        videoScreen.Sprite = look.VideoScreen;
        videoMark.Sprite = look.Mark;
        videoProduct.Value = look.Product;
        countdownFill.FillAmount = ad.Progress;
        SetActive(remaining, !ad.Paid);
        SetActive(skipButton, !ad.Paid);
        SetActive(earned, ad.Paid);
        SetActive(collectButton, ad.Paid);
        SetActive(giveUpQuestion, ad.AskingToGiveUp);
        if (!ad.Paid) remainingCount.Value = Number(Math.Ceiling(ad.Remaining));
        // The "video": the mark hops across the hills.
        float t = (float)ad.Elapsed;
        // The hop runs at twice the rate of the sideways swing, so the mark lands (y = -130) at
        // the middle and at both ends (x = ±260), and peaks at y = 50 in between. Change the two
        // rates together, or the landings drift.
        videoMark.RectTransform.AnchoredPosition = new Vector2(260 * MathF.Sin(t * 1.3f), -130 + 180 * MathF.Abs(MathF.Sin(t * 2.6f)));
        videoMark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f * MathF.Cos(t * 1.3f));
    }

    private AdLook LookOf(AdNetworkKind network) => network == AdNetworkKind.Primary ? primaryLook : secondaryLook;

    /// <summary>
    /// Clamped before the cast, so the index stays inside the table: 130 reads "120" and a negative
    /// value reads "0".
    /// </summary>
    private static string Number(double value) => Numbers[(int)Math.Clamp(value, 0, Numbers.Length - 1)];

    private static void SetActive(SceneObject o, bool active)
    {
        // Update asks for the same states frame after frame; only a change is passed on.
        if (o.ActiveSelf != active) o.SetActive(active);
    }
}
