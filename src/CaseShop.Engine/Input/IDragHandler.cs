namespace CaseShop.Engine;

/// <summary>Called each frame the pointer moves while the press this object took is held. Events go to the hit UI element or world collider, or to its nearest ancestor with this handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
