using CaseShop.Engine;

namespace CaseShop.Game;

/// Shows its first set of objects until the privacy terms are marked accepted, then its second.
public class PrivacyPolicyPanel : Behaviour
{
    public SceneObject Set_01 = null!;
    public SceneObject Set_02 = null!;

    protected override void OnEnable()
    {
        bool accepted = Prefs.GetInt(SavedKeys.PrivacyPolicyAccept, 0) == 1;
        Set_01.SetActive(!accepted);
        Set_02.SetActive(accepted);
    }
}
