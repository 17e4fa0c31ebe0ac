namespace CaseShop.Engine;

/// <summary>Called on release of a press this object took. Events go to the hit UI element or world collider, or to its nearest ancestor with this handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
