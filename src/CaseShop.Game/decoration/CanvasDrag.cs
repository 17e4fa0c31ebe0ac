using CaseShop.Engine;

namespace CaseShop.Game;

/// An item of the sticker and key-chain grids: dropped over the case it leaves a placed decoration there showing its
/// own picture, which the player then edits; it always goes back to its slot.
public class CanvasDrag : SlotDrag
{
    public bool isKeyChain;
    public SceneObject stickersLayer = null!;

    /// The pop-it, fill-up and marble scenes each hold the layer of the case they chose; the others set it here.
    protected override void Start()
    {
        if (FindObjectOfType<PopIt>() is { } popIt) stickersLayer = popIt.stickersLayer;
        else if (FindObjectOfType<FillUp>() is { } fillUp) stickersLayer = fillUp.stickersLayer;
        else if (FindObjectOfType<Marble>() is { } marble) stickersLayer = marble.stickersLayer;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (!is_allowed_to_retun) return;
        if (IsInsideArea())
        {
            Log.Info("CLONE CREATED");
            CreateSticker();
        }
        BackToSlot();
    }

    private void CreateSticker()
    {
        Service<SoundManager>()?.PlayApplySound();
        var sticker = CopyTemplateAt(Transform.Position, stickersLayer);
        var picture = sticker.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        if (picture is not null) picture.Sprite = GetComponent<Image>()?.Sprite;
        if (isKeyChain && sticker.GetComponent<HandTextureController>() is { } deco) deco.isKeyChain = true;
        sticker.SetActive(true);
    }
}
