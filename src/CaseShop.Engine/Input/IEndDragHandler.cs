namespace CaseShop.Engine;

/// <summary>Called on release after a drag of a press this object took. Events go to the hit UI element or world collider, or to its nearest ancestor with this handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
