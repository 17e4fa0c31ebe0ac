using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// What the glitter bottle and the sticker items share: picked up out of their grid slot, they follow the pointer
/// (letting the pointer reach what lies under them), and go back to the slot when let go. The area over the case is
/// bounded by four markers, strictly: a point on a marker's line is outside.
public abstract class SlotDrag : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public bool is_dragable;
    public bool is_allowed_to_retun;
    public Canvas canvas = null!;
    public SceneObject CloneTarget = null!;
    public SceneObject temp_Parent = null!;
    /// The grid slot, taken when the item is made.
    public SceneObject? parentObj;
    public SceneObject max_x = null!;
    public SceneObject min_x = null!;
    public SceneObject max_y = null!;
    public SceneObject min_y = null!;
    public RectTransform? rect_transform;
    public CanvasGroup? canvas_group;

    protected override void Awake()
    {
        if (is_dragable)
        {
            rect_transform = RectTransform;
            canvas_group = GetComponent<CanvasGroup>();
        }
        parentObj = Transform.Parent!.SceneObject;
    }

    public bool IsInsideArea()
    {
        var p = Transform.Position;
        return p.X > min_x.Transform.Position.X && p.X < max_x.Transform.Position.X
            && p.Y > min_y.Transform.Position.Y && p.Y < max_y.Transform.Position.Y;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        Transform.SetParent(temp_Parent.Transform, keepWorldPosition: true);
        Service<SoundManager>()?.PlayPickupSound();
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!is_dragable || rect_transform is null) return;
        rect_transform.AnchoredPosition += e.Delta / canvas.ScaleFactor;
        if (canvas_group is not null) canvas_group.BlocksRaycasts = false;
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        if (is_dragable && canvas_group is not null) canvas_group.BlocksRaycasts = true;
    }

    public abstract void OnPointerUp(PointerEventData e);

    protected void BackToSlot()
    {
        Transform.SetParent(parentObj!.Transform, keepWorldPosition: true);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// A copy of CloneTarget at <paramref name="at"/> under <paramref name="layer"/>, unturned, at its own size, shown.
    /// Templates wait hidden in the scene, so every copy is switched on.
    protected SceneObject CopyTemplateAt(Vector3 at, SceneObject layer)
    {
        var copy = Instantiate(CloneTarget, layer.Transform);
        copy.Transform.Position = at;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
