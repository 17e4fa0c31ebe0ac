using System.Numerics;

namespace CaseShop.Engine;

/// Scales a transform's local scale to a target.
public sealed class ScaleTween : Tween
{
    private readonly Transform transform;
    private Vector3 to;
    private Vector3 from;

    public ScaleTween(Transform transform, Vector3 to, float duration) : base(transform, duration)
    {
        this.transform = transform;
        this.to = to;
    }

    /// Sets the scale a later <see cref="Tween.Restart"/> goes to.
    public ScaleTween Retarget(Vector3 scale)
    {
        to = scale;
        return this;
    }

    protected override void Begin() => from = transform.LocalScale;
    protected override void Apply(float eased, float linear) => transform.LocalScale = Vector3.Lerp(from, to, eased);
}
