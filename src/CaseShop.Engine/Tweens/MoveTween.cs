/*
 * Interpolates a position from where the transform stands when the delay is over, which Begin
 * stores, to a fixed target.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Moves a transform's world position, or only its x, to a target.</summary>
public sealed class MoveTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 to;
    private readonly bool onlyX;
    private Vector3 from;

    public MoveTween(Transform transform, Vector3 to, float duration, bool onlyX = false) : base(transform, duration)
    {
        this.transform = transform;
        this.to = to;
        this.onlyX = onlyX;
    }

    protected override void Begin() => from = transform.Position;

    protected override void Apply(float eased, float linear)
    {
        var p = Vector3.Lerp(from, to, eased);
        // The x-only form rereads the current position, so y and z changed elsewhere during the
        // move are kept.
        transform.Position = onlyX ? transform.Position with { X = p.X } : p;
    }
}
