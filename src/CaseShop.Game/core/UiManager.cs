using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Owns a scene's pop-up dialogs, opening one at a time with a grow-and-settle and closing it with a
/// grow-and-shrink, and the general buttons: home, back, privacy, more games, rate us, exit, two offers.
/// The back action (Escape) closes the open dialog, or, as the scene's default, opens the exit dialog.
public class UiManager : Behaviour
{
    private const float StepSeconds = 0.5f;
    private static readonly Vector3 Grown = new(1.2f, 1.2f, 1);
    private static readonly Vector3 Settled = new(1, 1, 1);
    private static readonly Vector3 Shrunk = new(0.3f, 0.3f, 1);

    public SceneObject dialogues = null!;
    public SceneObject remove_ads_dialogue = null!;
    public SceneObject unlock_all_dialogue = null!;
    public SceneObject watchVideoDialogue = null!;
    public SceneObject rate_us_dialogue = null!;
    public SceneObject winDialogue = null!;
    public SceneObject exit_dialogue = null!;
    public List<SceneObject> allDialogues = new();
    public SceneObject? activeDialogue;

    public string privacyPolicyUrl = "";
    public string storeBaseUrl = "";
    public string developerId = "";

    private BackHandle? openDialogueBack;
    private Tween? refusal;

    protected override void Awake() => Back.SetDefault(this, () =>
    {
        Service<SoundManager>()?.PlayClickSound();
        OpenDialogue(exit_dialogue);
    });

    protected override void Start() =>
        allDialogues.AddRange(new[] { remove_ads_dialogue, unlock_all_dialogue, watchVideoDialogue, rate_us_dialogue, winDialogue, exit_dialogue });

    public void OpenDialogue(SceneObject targetDialogue)
    {
        openDialogueBack?.Pop();
        openDialogueBack = Back.Push(this, BackFromOpenDialogue);
        // A close still under way would otherwise go on with the newly opened dialog and hide it.
        activeDialogue?.Transform.KillTweens();
        foreach (var d in allDialogues) d.SetActive(false);
        activeDialogue = targetDialogue;
        dialogues.SetActive(true);
        targetDialogue.SetActive(true);
        var t = targetDialogue.Transform;
        t.ScaleTo(Grown, StepSeconds).Then(() => t.ScaleTo(Settled, StepSeconds));
    }

    public void Hide_All_Dialogues()
    {
        if (activeDialogue is null) return;
        var t = activeDialogue.Transform;
        t.ScaleTo(Grown, StepSeconds)
            .Then(() => t.ScaleTo(Shrunk, StepSeconds))
            .OnComplete(() =>
            {
                activeDialogue.SetActive(false);
                foreach (var d in allDialogues) d.SetActive(false);
                dialogues.SetActive(false);
                openDialogueBack?.Pop();
                openDialogueBack = null;
            });
    }

    /// A dialog that something else put away no longer holds the back action: the press asks whether to quit.
    private void BackFromOpenDialogue()
    {
        Service<SoundManager>()?.PlayClickSound();
        if (activeDialogue is { ActiveInHierarchy: true })
        {
            Hide_All_Dialogues();
            return;
        }
        OpenDialogue(exit_dialogue);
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

    /// Nothing can be bought in this game: the offer shakes its head to the click cue, so the tap is not lost.
    public void Buy_RemoveAds_Bundle() => Decline(remove_ads_dialogue);

    public void Buy_Unlock_All_Bundle() => Decline(unlock_all_dialogue);

    private void Decline(SceneObject offer)
    {
        Service<SoundManager>()?.PlayClickSound();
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
