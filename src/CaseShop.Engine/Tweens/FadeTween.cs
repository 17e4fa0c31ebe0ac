namespace CaseShop.Engine;

/// <summary>Fades the alpha of an image, text or canvas group to a target.</summary>
public sealed class FadeTween : Tween
{
    private readonly IFadeable target;
    private readonly float to;
    private float from;

    public FadeTween(Component target, float to, float duration) : base(target, duration)
    {
        this.target = target as IFadeable ?? throw new ArgumentException($"{target.GetType().Name} has no alpha to fade.");
        this.to = to;
    }

    protected override void Begin() => from = target.Alpha;
    protected override void Apply(float eased, float linear) => target.Alpha = from + (to - from) * eased;
}
