namespace CaseShop.Engine;

/// <summary>Called when a press is released over the same handler that took it. Events go to the hit UI element or world collider, or to its nearest ancestor with this handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
