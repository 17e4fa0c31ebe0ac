using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Turns the primary pointer into press, drag, drag end, release and click events for the topmost UI element whose
/// graphic takes raycasts (unless a canvas group lets rays through), else for the world collider under the pointer.
/// A press that was dragged is no click, unless it stayed within <see cref="TapSlop"/> of where it went down.
/// </summary>
internal sealed class PointerEventRouter
{
    private readonly World world;
    private readonly PointerEventData data = new();
    private readonly List<SceneObject> drawOrder = new();
    private readonly List<SceneObject> roots = new();
    private SceneObject? pressed;
    private bool dragging;
    private bool leftTheSlop;
    private Vector3 pressWorld;

    /// <summary>How far, in world units (a hundredth of the screen's height), a finger may wander and still tap.</summary>
    public const float TapSlop = 0.1f;

    public PointerEventRouter(World world) => this.world = world;

    public void Route()
    {
        var input = world.Input;
        if (!input.PointerDownRaw && !input.PointerHeldRaw && !input.PointerUpRaw) return;
        data.Position = input.Position;
        data.Delta = input.Delta;
        data.WorldPosition = world.MainCamera?.ScreenToWorld(input.Position) ?? default;

        if (input.PointerDownRaw)
        {
            pressed = HitTest(input.Position);
            dragging = false;
            leftTheSlop = false;
            pressWorld = data.WorldPosition;
            data.PressPosition = input.Position;
            data.PressedObject = pressed;
            Send<IPointerDownHandler>(pressed, static (h, e) => h.OnPointerDown(e));
            return;
        }
        if (pressed is null) return;
        if (pressed.IsDestroyed) { pressed = null; return; }

        if (input.PointerHeldRaw)
        {
            leftTheSlop |= Vector3.DistanceSquared(data.WorldPosition, pressWorld) > TapSlop * TapSlop;
            if (data.Delta.X == 0 && data.Delta.Y == 0 || HandlerOf<IDragHandler>(pressed) is null) return;
            dragging = true;
            Send<IDragHandler>(pressed, static (h, e) => h.OnDrag(e));
            return;
        }

        // Released.
        var pressTarget = pressed;
        pressed = null;
        if (dragging) Send<IEndDragHandler>(pressTarget, static (h, e) => h.OnEndDrag(e));
        Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        // A press dragged away is not a click, so scrolling a list never taps what lies in it; a shaky tap still is.
        var clickHandler = dragging && leftTheSlop ? null : HandlerOf<IPointerClickHandler>(pressTarget);
        if (clickHandler is not null && HandlerOf<IPointerClickHandler>(HitTest(input.Position)) == clickHandler)
            Send<IPointerClickHandler>(clickHandler, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>The topmost raycast-target UI element under the point, else the nearest world collider.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        var camera = world.MainCamera;
        if (camera is null) return null;
        var point = camera.ScreenToWorld(screen);
        SceneGraph.CollectDrawOrder(world, drawOrder, roots);
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var o = drawOrder[i];
            if (!o.IsUi || o.GetComponent<Graphic>() is not { RaycastTarget: true, IsActiveAndEnabled: true } graphic) continue;
            if (!graphic.TakesPointerAt(point) || !SceneGraph.BlocksRaycasts(o)) continue;
            return o;
        }
        return world.Physics.Raycast(camera.ScreenPointToRay(screen), PhysicsWorld.AllLayers, out var hit) ? hit.Collider.SceneObject : null;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of type T.</summary>
    private static SceneObject? HandlerOf<T>(SceneObject? o) where T : class
    {
        // Indexed, as a foreach over the read-only list would box its enumerator every frame a press is dragged.
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class
    {
        var handlerObject = HandlerOf<T>(target);
        if (handlerObject is null) return;
        var components = handlerObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { call(handler, data); }
            catch (Exception e) { world.LogHandlerError(b, typeof(T).Name, e); }
        }
    }
}
