using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Scales a transform's local scale to a target.</summary>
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

    /// <summary>Sets the scale a later <see cref="Tween.Restart"/> goes to.</summary>
    public ScaleTween Retarget(Vector3 scale)
    {
        to = scale;
        return this;
    }

    protected override void Begin() => from = transform.LocalScale;
    protected override void Apply(float eased, float linear) => transform.LocalScale = Vector3.Lerp(from, to, eased);
}
