using CaseShop.Engine;

namespace CaseShop.Game;

/// The first scene: asks once for privacy consent, unlocks the two starter modes and moves on to the shop front.
public class Splash : Behaviour
{
    public SceneObject privacyDialog = null!;
    public SceneObject logoPanel = null!;
    public string privacyPolicyUrl = "";

    protected override void Start()
    {
        if (Prefs.GetInt(SavedKeys.Privacy) != 1)
        {
            privacyDialog.SetActive(true);
            return;
        }
        privacyDialog.SetActive(false);
        logoPanel.SetActive(true);
        AcceptPrivacy();
    }

    public void AcceptPrivacy()
    {
        Prefs.SetInt(SavedKeys.Privacy, 1);
        Prefs.SetInt(SavedKeys.Mode(0), 1);
        Prefs.SetInt(SavedKeys.Mode(3), 1);
        logoPanel.SetActive(true);
        privacyDialog.SetActive(false);
        Invoke(nameof(LoadLevel), 1.5f);
    }

    public void ClickPrivacyPolicy() => Platform.OpenUrl(privacyPolicyUrl);

    public void LoadLevel() => Scenes.LoadAsync(SceneNames.MainMenu);
}
