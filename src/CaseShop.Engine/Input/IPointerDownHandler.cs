namespace CaseShop.Engine;

/// <summary>Called when the pointer goes down over the object. Events go to the hit UI element or world collider, or to its nearest ancestor with this handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
