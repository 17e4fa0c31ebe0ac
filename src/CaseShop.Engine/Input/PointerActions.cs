namespace CaseShop.Engine;

/// <summary>
/// Binds a UI element or a collider to operations: what a scene runs when the pointer presses it, drags it (each
/// step) and lets it go. Bind operations of objects in the same tree, so that a copy of the tree runs its own.
/// </summary>
public sealed class PointerActions : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action? Pressed;
    public Action? Dragged;
    public Action? Released;

    public void OnPointerDown(PointerEventData e) => Pressed?.Invoke();
    public void OnDrag(PointerEventData e) => Dragged?.Invoke();
    public void OnPointerUp(PointerEventData e) => Released?.Invoke();
}
