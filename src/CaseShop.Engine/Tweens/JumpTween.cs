/*
 * Adds a vertical bounce to a straight move: Begin stores the start position, and Apply rebuilds
 * the position from it at each update.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Moves a transform to a world target in a number of hops of a given height.</summary>
public sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 to;
    private readonly float height;
    private readonly int jumps;
    private Vector3 from;

    public JumpTween(Transform transform, Vector3 to, float height, int jumps, float duration) : base(transform, duration)
    {
        this.transform = transform;
        this.to = to;
        this.height = height;
        this.jumps = Math.Max(1, jumps);
    }

    protected override void Begin() => from = transform.Position;

    protected override void Apply(float eased, float linear)
    {
        // Uses raw progress, so hops take equal time whatever the ease. With 2 jumps, 0.25 is the
        // first peak and 0.5 touches down.
        float hop = MathF.Abs(MathF.Sin(MathF.PI * jumps * linear)) * height;
        transform.Position = Vector3.Lerp(from, to, eased) + new Vector3(0, hop, 0);
    }
}
