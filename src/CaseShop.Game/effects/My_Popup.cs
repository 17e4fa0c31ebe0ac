using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless pop-up pulse to 1.1 times and back, around 1 or around the object's own scale. With calmer motion it
/// is a slow, small pulse: to 1.02 times, each half at least two seconds long.
public class My_Popup : IdleEffect
{
    private const float CalmGrowth = 1.02f;
    private const float CalmHalfSeconds = 2f;

    public float time = 1;
    public bool consider_own_scale;
    private float org_scale_value = 1;
    // The two halves of the pulse, made together and re-run every round (made anew only when their length changes), so
    // an endless pulse costs nothing a round.
    private ScaleTween? up, down;

    protected override void Start()
    {
        org_scale_value = Transform.LocalScale.X;
        Start_Animation();
    }

    public void Start_Animation()
    {
        if (up is null || up.Duration != HalfSeconds) MakeHalves();
        float peak = Calm ? CalmGrowth * (consider_own_scale ? org_scale_value : 1f)
            : consider_own_scale ? 1.1f * Transform.LocalScale.X : 1.1f;
        up!.Retarget(new Vector3(peak, peak, 1)).Restart();
    }

    protected override void CalmChanged()
    {
        if (up is null) return;
        up.Kill();
        down!.Kill();
        Start_Animation();
    }

    private float HalfSeconds => Calm ? MathF.Max(time, CalmHalfSeconds) : time;

    private void SettleBack()
    {
        float rest = consider_own_scale ? org_scale_value : 1f;
        down!.Retarget(new Vector3(rest, rest, 1)).Restart();
    }

    private void MakeHalves()
    {
        up = new ScaleTween(Transform, Vector3.One, HalfSeconds);
        up.OnComplete(SettleBack).AsIdleAnimation();
        down = new ScaleTween(Transform, Vector3.One, HalfSeconds);
        down.OnComplete(Start_Animation).AsIdleAnimation();
    }
}
