using CaseShop.Engine;

namespace CaseShop.Game;

/// The mode picker: starts an unlocked mode after a fade, or asks for a rewarded video to unlock a locked one.
/// Once a mode is chosen, the picker takes no more taps.
/// The first live picker is registered; a second one is neither registered nor removed.
public class ModeSelection : Behaviour
{
    public Image fadingLayer = null!;
    /// One per mode number; child 0 of each is its lock badge.
    [ChildAt(0, "Lock")]
    public Button[] modeButton = Array.Empty<Button>();
    public string _sceneName = "";

    /// The live picker, for the reward path that refreshes its badges.
    public static ModeSelection? instance => LiveRegistration.Of<ModeSelection>();

    protected override void Awake() => World.Registry.RegisterFirst(this);

    protected override void Start()
    {
        Service<SoundManager>()?.bgSelection.Play();
        unlock();
    }

    /// Hides the badge of every mode whose saved key marks it unlocked; never shows one again.
    public void unlock()
    {
        for (int i = 0; i < modeButton.Length; i++)
        {
            if (!IsUnlocked(i)) continue;
            Log.Info("Mode is " + i + " unlocked");
            modeButton[i].Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }

    public void CheckLock(int n)
    {
        if (IsUnlocked(n))
        {
            OnSelectMode(n);
            unlock();
            return;
        }
        Prefs.SetInt(SavedKeys.ModeUnlock, 1);
        Prefs.SetInt(SavedKeys.ModeValue, n);
        Service<RemoteValues>()?.AdManager.FreeCash();
    }

    public void OnSelectMode(int n)
    {
        GameManager.In(World).selectedMode = n;
        if (n >= 0 && n < SceneNames.Modes.Length) _sceneName = SceneNames.Modes[n];
        // The chosen mode is the one that loads: the fading screen takes every later tap, which would otherwise choose
        // another mode's scene for this fade to load.
        fadingLayer.RaycastTarget = true;
        fadingLayer.FadeTo(1, 0.5f).Delay(0.5f).OnComplete(() =>
        {
            Service<RemoteValues>()?.mainMenuAds();
            Scenes.Load(_sceneName);
        });
    }

    private bool IsUnlocked(int n) => Prefs.GetInt(SavedKeys.Mode(n)) == 1;
}
