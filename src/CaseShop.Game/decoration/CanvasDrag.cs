using CaseShop.Engine;

namespace CaseShop.Game;

/// An item of the sticker and key-chain grids: dropped over the case it leaves a placed decoration there showing its
/// own picture, which the player then edits; let go anywhere else, it says where it goes. It always goes back to its slot.
public class CanvasDrag : SlotDrag
{
    public bool isKeyChain;
    public SceneObject stickersLayer = null!;
    /// Said by the scene's caption when the item is let go where it cannot land: where it goes.
    public string refusedLine = "";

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
        else Refuse();
        BackToSlot();
    }

    /// Let go off the case (or too near its edge): the wrong-drag cue, and the caption says where the item goes.
    private void Refuse()
    {
        Service<SoundManager>()?.PlayWrongDragSound();
        FindObjectOfType<StepCaption>()?.Notice(refusedLine);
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
