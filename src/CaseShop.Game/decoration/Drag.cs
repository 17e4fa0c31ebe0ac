using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An object in the world that the pointer drags by its collider: it keeps the offset at which it was grabbed while
/// it follows, and on release jumps back to where it was pressed (its box collider off during the jump).
public class Drag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float JumpHeight = 1.5f;
    private const float JumpSeconds = 0.5f;

    public bool is_dragable = true;
    public bool is_allowed_to_return = true;
    /// Screen units added to the pointer when the grab offset is taken.
    public Vector2 offsetValue;
    public Vector3 old_position;
    public Vector3 old_scale;
    /// Only its z is used: the depth at which pointer positions become world positions.
    public Vector3 screenPoint;
    public Vector3 offset;
    public Action? ActionDownEvent;
    public Action? ActionMoveEvent;
    public Action? ActionUpEvent;

    public void OnPointerDown(PointerEventData e) => OnPressed();
    public void OnDrag(PointerEventData e) => OnDragged();
    public void OnPointerUp(PointerEventData e) => OnReleased();

    protected virtual void OnPressed()
    {
        if (!is_dragable) return;
        offset = Transform.Position - PointerInWorld(offsetValue);
        ActionDownEvent?.Invoke();
        old_position = Transform.Position;
        old_scale = Transform.LocalScale;
    }

    protected virtual void OnDragged()
    {
        if (!is_dragable) return;
        Transform.Position = PointerInWorld(Vector2.Zero) + offset;
        ActionMoveEvent?.Invoke();
    }

    protected virtual void OnReleased()
    {
        if (!is_dragable) return;
        ActionUpEvent?.Invoke();
        if (!is_allowed_to_return) return;
        var collider = GetComponent<BoxCollider>();
        if (collider is not null) collider.Enabled = false;
        Transform.JumpTo(old_position, JumpHeight, 1, JumpSeconds).OnComplete(() =>
        {
            if (collider is not null) collider.Enabled = true;
        });
    }

    /// The pointer, shifted by <paramref name="shift"/> screen units, in the world at depth screenPoint.z.
    protected Vector3 PointerInWorld(Vector2 shift) =>
        World.MainCamera?.ScreenToWorld(Input.Position + shift, screenPoint.Z) ?? Vector3.Zero;
}
