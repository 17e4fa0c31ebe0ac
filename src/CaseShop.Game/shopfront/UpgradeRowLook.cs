using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Shows one row of the upgrade panel in the state of its track: a price the coins do not cover, and its buy button,
/// in the muted look; at the top level the coin goes, "MAX REACHED" takes its place on one line and the button is
/// muted. A tap on a price the coins do not cover shakes it briefly; what the tap buys is the upgrade shop's to say.
public class UpgradeRowLook : Behaviour
{
    private const float ShakeSeconds = 0.35f;
    private static readonly Vector3 ShakeDegrees = new(0, 0, 14);

    public Text priceTxt = null!;
    public Image coinIcon = null!;
    public Button buyButton = null!;
    public string levelKey = "";
    public List<int> prices = new();
    public Color priceColour = Color.Black;
    public Color mutedColour = Color.Black;
    public Sprite buySprite = null!;
    public Sprite mutedSprite = null!;
    public float priceFontSize = 42;
    public float topLevelFontSize = 36;

    private enum State { Unknown, Affordable, TooDear, Top }

    private State shown;

    protected override void Start()
    {
        buyButton.AddListener(OnBuyTapped);
        Show();
    }

    protected override void Update() => Show();

    private State Current()
    {
        int level = Prefs.GetInt(levelKey);
        if (level >= prices.Count - 1) return State.Top;
        return GameManager.In(World).GetCoinsValue() < prices[level] ? State.TooDear : State.Affordable;
    }

    private void Show()
    {
        var state = Current();
        if (state == shown) return;
        shown = state;
        bool muted = state != State.Affordable;
        priceTxt.Color = muted ? mutedColour : priceColour;
        priceTxt.FontSize = state == State.Top ? topLevelFontSize : priceFontSize;
        coinIcon.Enabled = state != State.Top;
        buyButton.GetComponent<Image>()!.Sprite = muted ? mutedSprite : buySprite;
    }

    // The buy runs first and may have raised the level: the state shown before the tap is the one tapped on.
    private void OnBuyTapped()
    {
        if (shown != State.TooDear) return;
        var price = priceTxt.Transform;
        price.KillTweens();
        price.LocalRotation = Quaternion.Identity;
        price.ShakeRotation(ShakeSeconds, ShakeDegrees, vibrato: 12);
    }
}
