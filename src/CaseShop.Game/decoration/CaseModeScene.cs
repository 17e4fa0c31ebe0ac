using CaseShop.Engine;

namespace CaseShop.Game;

/// The frame of the three modes whose main step is not painting (marble, pop-it, fill-up): their music, and the case
/// of the customer's phone model taken from one case object per model.
public abstract class CaseModeScene : PaintScene
{
    public SceneObject[] phoneCases = [];
    /// The chosen case's sticker layer.
    public SceneObject stickersLayer = null!;

    /// The chosen case's parts.
    protected PhoneCase Case => completePhone.GetComponent<PhoneCase>()!;

    protected override void Start()
    {
        Service<SoundManager>()?.bg_1.Play();
        base.Start();
        InitializeItems();
    }

    /// Shows the case of the chosen phone model. A number the scene has no case for (a damaged save) gets the first
    /// model's, as the paint modes do, instead of failing the scene.
    public virtual void InitializeItems()
    {
        completePhone = phoneCases[selPhone >= 0 && selPhone < phoneCases.Length ? selPhone : 0];
        stickersLayer = completePhone.GetComponent<PhoneCase>()!.stickerLayer;
        completePhone.SetActive(true);
    }
}
