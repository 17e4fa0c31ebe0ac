using System.Collections;
using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The shop front: sends customers to the counter one after another, takes an order on a tap,
/// and opens the upgrade shop, the daily-reward calendar and the gallery of finished cases.
public class MainMenu : Behaviour
{
    private const float WalkOutDistance = 10;
    private const float GalleryFadeSeconds = 0.3f;

    public Text totalCoinsTxt = null!;
    public List<Customer> customers = new();
    public List<Sprite> phoneSprites = new();
    public SceneObject tapToStartBtn = null!;
    public SceneObject ui = null!;
    public SceneObject upgradeUi = null!;
    public SceneObject dailyRewardCanvas = null!;
    public Transform customerInPos = null!;
    public Image fadingLayer = null!;
    public bool hasEntertained;
    public TimedRoutine? customerCoroutine;
    public int rnd_customer;
    public int rnd_phone;

    private BackHandle? upgradeBack;
    private bool openingGallery;

    private SoundManager? Sounds => Service<SoundManager>();

    protected override void Start()
    {
        Sounds?.bgMainMenu.Play();
        totalCoinsTxt.Value = GameManager.In(World).GetCoinsValue().ToString(CultureInfo.InvariantCulture);
        customerCoroutine = StartRoutine(SendCustomer());
    }

    public void OnClickStart() => StartRoutine(TakeOrderCoroutine());

    public void OnClickOpenUpgrade()
    {
        Sounds?.PlayClickSound();
        fadingLayer.FadeTo(1, 0.01f).Then(() => customerCoroutine is null ? null : ShowUpgradeShop());
    }

    public void OnClickCloseUpgrade()
    {
        Sounds?.PlayClickSound();
        fadingLayer.FadeTo(1, 0.25f)
            .Then(() =>
            {
                ui.SetActive(true);
                upgradeUi.SetActive(false);
                upgradeBack?.Pop();
                return fadingLayer.FadeTo(0, 0.25f);
            })
            .OnComplete(() =>
            {
                StopRoutine(customerCoroutine);
                customerCoroutine = StartRoutine(SendCustomer());
            });
    }

    /// Sends the customer away and shows the upgrade shop behind the fade; returns the fade back.
    private Tween ShowUpgradeShop()
    {
        StopRoutine(customerCoroutine);
        foreach (var customer in customers) customer.ResetCustomer();
        Sounds?.customerArriveSound.Stop();
        Sounds?.customerHappySound.Stop();
        Sounds?.customerMadSound.Stop();
        tapToStartBtn.SetActive(false);
        ui.SetActive(false);
        upgradeUi.SetActive(true);
        // The back action closes the open upgrade shop, as its close button does.
        upgradeBack = Back.Push(this, OnClickCloseUpgrade);
        return fadingLayer.FadeTo(0, 0.25f);
    }

    public void OnClickOpenDailyReward()
    {
        Sounds?.PlayClickSound();
        dailyRewardCanvas.SetActive(true);
    }

    /// The gallery button, and a tap on the case stand: the shop fades and the gallery of finished cases opens. Not
    /// once an order is taken: the customer is on the way to the mode picker.
    public void OnClickOpenGallery()
    {
        if (hasEntertained || openingGallery) return;
        openingGallery = true;
        Sounds?.PlayClickSound();
        fadingLayer.FadeTo(1, GalleryFadeSeconds).OnComplete(() => Scenes.Load(SceneNames.Gallery));
    }

    private IEnumerator SendCustomer()
    {
        yield return Wait.Seconds(1);

        rnd_customer = Random.Range(0, customers.Count);
        rnd_phone = Random.Range(0, phoneSprites.Count);
        GameManager.In(World).selectedPhone = rnd_phone;
        var customer = customers[rnd_customer];
        customer.phone.Sprite = phoneSprites[rnd_phone];
        customer.Transform.MoveTo(customerInPos.Position, 3).WithEase(Ease.Linear);
        yield return Wait.Seconds(3);

        Sounds?.customerArriveSound.Play();
        var bubble = customer.bubbleDialogue;
        bubble.SetActive(true);
        bubble.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.25f)
            .Then(() => bubble.Transform.ScaleTo(Vector3.One, 0.25f));
        yield return Wait.Seconds(1);

        tapToStartBtn.SetActive(true);
        yield return Wait.Seconds(3);

        if (hasEntertained) yield break;
        Sounds?.customerMadSound.Play();
        customer.Play("sad");
        yield return Wait.Seconds(3);

        if (hasEntertained) yield break;
        tapToStartBtn.SetActive(false);
        customer.CloseBubble();
        customer.Transform.MoveXTo(customer.Transform.Position.X - WalkOutDistance, 1).WithEase(Ease.Linear);
        yield return Wait.Seconds(1);

        customer.ResetCustomer();
        customerCoroutine = StartRoutine(SendCustomer());
    }

    private IEnumerator TakeOrderCoroutine()
    {
        hasEntertained = true;
        tapToStartBtn.SetActive(false);
        Sounds?.customerHappySound.Play();
        customers[rnd_customer].Play("happy");
        yield return Wait.Seconds(2);

        fadingLayer.FadeTo(1, 1);
        yield return Wait.Seconds(1);

        Scenes.Load(SceneNames.ModeSelection);
    }
}
