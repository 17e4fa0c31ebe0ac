using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Owns a scene's pop-up dialogs, opening one at a time with a grow-and-settle and closing it with a
/// grow-and-shrink, and the general buttons: home, back, privacy, more games, rate us, exit, two offers.
/// The back action (Escape) closes the open dialog, or, as the scene's default, does what <see cref="screenBack"/> says.
/// A closing dialog and the dim under it take no taps and no back press: they reach what lies under them.
public class UiManager : Behaviour
{
    private const float StepSeconds = 0.5f;
    private static readonly Vector3 Grown = new(1.2f, 1.2f, 1);
    private static readonly Vector3 Settled = new(1, 1, 1);
    private static readonly Vector3 Shrunk = new(0.3f, 0.3f, 1);
    private const float SayingFrom = 0.6f, SayingSeconds = 0.25f;

    public SceneObject dialogues = null!;
    public SceneObject remove_ads_dialogue = null!;
    public SceneObject unlock_all_dialogue = null!;
    public SceneObject watchVideoDialogue = null!;
    public SceneObject rate_us_dialogue = null!;
    public SceneObject winDialogue = null!;
    public SceneObject exit_dialogue = null!;
    /// The lines by the two offers' Buy that say nothing is sold in this edition; hidden until Buy is tapped.
    public SceneObject? remove_ads_not_sold;
    public SceneObject? unlock_all_not_sold;
    /// Asks whether to leave a case unfinished; made only for the screens that ask it.
    public SceneObject? leave_dialogue;
    /// <summary>The player's settings; made only for the screens that offer them.</summary>
    public SceneObject? settings_dialogue;
    public List<SceneObject> allDialogues = new();
    public SceneObject? activeDialogue;
    /// On the container: lets taps through while a dialog closes.
    public CanvasGroup dialoguesGroup = null!;
    public ScreenBack screenBack = ScreenBack.AskToQuit;

    public string privacyPolicyUrl = "";
    public string storeBaseUrl = "";
    public string developerId = "";

    private BackHandle? openDialogueBack;
    private Tween? refusal;

    protected override void Awake() => Back.SetDefault(this, BackOnScreen);

    protected override void Start()
    {
        allDialogues.AddRange(new[] { remove_ads_dialogue, unlock_all_dialogue, watchVideoDialogue, rate_us_dialogue, winDialogue, exit_dialogue });
        if (leave_dialogue is not null) allDialogues.Add(leave_dialogue);
        if (settings_dialogue is not null) allDialogues.Add(settings_dialogue);
    }

    public void OpenDialogue(SceneObject targetDialogue)
    {
        HoldBack(BackFromOpenDialogue);
        StopClosing();
        foreach (var d in allDialogues) d.SetActive(false);
        activeDialogue = targetDialogue;
        dialogues.SetActive(true);
        targetDialogue.SetActive(true);
        var t = targetDialogue.Transform;
        t.ScaleTo(Grown, StepSeconds).Then(() => t.ScaleTo(Settled, StepSeconds));
    }

    /// Shows the dialog that ends its scene (the win dialog) at once, at its own size, putting away whatever dialog
    /// was up or closing. It is left only by leaving the scene: while it is up, back only shakes its head.
    public void ShowLastDialogue(SceneObject dialog)
    {
        HoldBack(() => Decline(dialog));
        StopClosing();
        if (activeDialogue is not null && activeDialogue != dialog) activeDialogue.SetActive(false);
        activeDialogue = dialog;
        dialogues.SetActive(true);
        dialog.SetActive(true);
    }

    public void Hide_All_Dialogues()
    {
        if (activeDialogue is null) return;
        openDialogueBack?.Pop();
        openDialogueBack = null;
        dialoguesGroup.BlocksRaycasts = false;
        var t = activeDialogue.Transform;
        t.ScaleTo(Grown, StepSeconds)
            .Then(() => t.ScaleTo(Shrunk, StepSeconds))
            .OnComplete(() =>
            {
                activeDialogue.SetActive(false);
                foreach (var d in allDialogues) d.SetActive(false);
                dialogues.SetActive(false);
                dialoguesGroup.BlocksRaycasts = true;
            });
    }

    private void HoldBack(Action onBack)
    {
        openDialogueBack?.Pop();
        openDialogueBack = Back.Push(this, onBack);
    }

    /// A close still under way would otherwise go on with the dialog shown next and hide it.
    private void StopClosing()
    {
        activeDialogue?.Transform.KillTweens();
        dialoguesGroup.BlocksRaycasts = true;
    }

    /// A dialog that something else put away no longer holds the back action: the press does what it does on the screen.
    private void BackFromOpenDialogue()
    {
        if (activeDialogue is { ActiveInHierarchy: true })
        {
            Service<SoundManager>()?.PlayClickSound();
            Hide_All_Dialogues();
            return;
        }
        BackOnScreen();
    }

    private void BackOnScreen()
    {
        switch (screenBack)
        {
            case ScreenBack.GoHome:
                Click_Home_Btn();
                break;
            case ScreenBack.AskToLeave when leave_dialogue is not null:
                Service<SoundManager>()?.PlayClickSound();
                OpenDialogue(leave_dialogue);
                break;
            default:
                Service<SoundManager>()?.PlayClickSound();
                OpenDialogue(exit_dialogue);
                break;
        }
    }

    public void Click_Home_Btn() => ClickThenLoad();

    public void Click_Back_Btn() => ClickThenLoad();

    public void ClickPrivacyPolicy()
    {
        Service<SoundManager>()?.PlayClickSound();
        Platform.OpenUrl(privacyPolicyUrl);
    }

    public void ClickMoreGames()
    {
        Service<SoundManager>()?.PlayClickSound();
        Platform.OpenUrl(StorePage.Developer(storeBaseUrl, developerId));
    }

    public void RateGame()
    {
        Service<SoundManager>()?.PlayClickSound();
        Prefs.SetInt(SavedKeys.HasRated, 1);
        Service<SoundManager>()?.PlayClickSound();
        Platform.OpenUrl(StorePage.Listing(storeBaseUrl, Platform.PackageIdentifier));
    }

    public void ExitGame()
    {
        Service<SoundManager>()?.PlayClickSound();
        Platform.Quit();
    }

    /// Nothing can be bought in this game: the offer shakes its head to the click cue, so the tap is not lost, and
    /// says so in a line by its Buy.
    public void Buy_RemoveAds_Bundle() => Decline(remove_ads_dialogue, remove_ads_not_sold);

    public void Buy_Unlock_All_Bundle() => Decline(unlock_all_dialogue, unlock_all_not_sold);

    /// A shake of the head to the click cue: the tap or press was heard, and nothing happens; with
    /// <paramref name="saying"/>, the line that says why pops up.
    private void Decline(SceneObject offer, SceneObject? saying = null)
    {
        Service<SoundManager>()?.PlayClickSound();
        if (saying is { ActiveSelf: false })
        {
            saying.SetActive(true);
            saying.Transform.LocalScale = new Vector3(SayingFrom, SayingFrom, 1);
            saying.Transform.ScaleTo(Settled, SayingSeconds).WithEase(Ease.OutBack);
        }
        // A shake starts from the rotation it finds, so one begun mid-shake would leave the offer tilted.
        if (refusal is { IsActive: true }) return;
        refusal = offer.Transform.ShakeRotation(0.4f, new Vector3(0, 0, 6), vibrato: 20);
    }

    private void ClickThenLoad()
    {
        Service<SoundManager>()?.PlayClickSound();
        Scenes.Load(SceneNames.HomeMainMenu);
    }
}
