/*
 * Maps between reference-screen points and world points for an unrotated orthographic view. The
 * view's size follows from OrthographicSize and the screen's aspect, and the camera's position is
 * the view's centre. The camera registers itself with its world while attached.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>An orthographic camera looking along +z. The screen is the 1080 × 1920 reference screen, origin bottom-left.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float Aspect => PointerInput.ScreenWidth / PointerInput.ScreenHeight;
    public Color Background { get; set; } = Color.FromHex("#FFF4E8");

    internal override void OnAttached() => World.AddCamera(this);
    internal override void OnDetached() => World.RemoveCamera(this);

    /// <summary>
    /// At the default size of 5 the view is 10 units high and, on a 1080 × 1920 screen, 10 × 0.5625
    /// = 5.625 wide.
    /// </summary>
    public float ViewHeight => OrthographicSize * 2;
    public float ViewWidth => ViewHeight * Aspect;

    public Vector3 ScreenToWorld(Vector2 screen, float z = 0)
    {
        var c = Transform.Position;
        return new Vector3(
            c.X + (screen.X / PointerInput.ScreenWidth - 0.5f) * ViewWidth,
            c.Y + (screen.Y / PointerInput.ScreenHeight - 0.5f) * ViewHeight,
            z);
    }

    /// <summary>
    /// Inverse of ScreenToWorld; depth is dropped. The camera's own position lands mid-screen, at
    /// (540, 960).
    /// </summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector2(
            ((world.X - c.X) / ViewWidth + 0.5f) * PointerInput.ScreenWidth,
            ((world.Y - c.Y) / ViewHeight + 0.5f) * PointerInput.ScreenHeight);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        // Starting at the camera's own depth makes hit distances count from the camera.
        var p = ScreenToWorld(screen, Transform.Position.Z);
        return new Ray(p, Vector3.UnitZ);
    }
}
