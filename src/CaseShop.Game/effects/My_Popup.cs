using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless pop-up pulse to 1.1 times and back, around 1 or around the object's own scale.
public class My_Popup : Behaviour, IIdleAnimation
{
    public float time = 1;
    public bool consider_own_scale;
    private float org_scale_value = 1;
    // The two halves of the pulse, made together and re-run every round (made anew only when the time changes), so an
    // endless pulse costs nothing a round.
    private ScaleTween? up, down;

    protected override void Start()
    {
        org_scale_value = Transform.LocalScale.X;
        Start_Animation();
    }

    public void Start_Animation()
    {
        if (up is null || up.Duration != time) MakeHalves();
        float peak = consider_own_scale ? 1.1f * Transform.LocalScale.X : 1.1f;
        up!.Retarget(new Vector3(peak, peak, 1)).Restart();
    }

    private void SettleBack()
    {
        float rest = consider_own_scale ? org_scale_value : 1f;
        down!.Retarget(new Vector3(rest, rest, 1)).Restart();
    }

    private void MakeHalves()
    {
        up = new ScaleTween(Transform, Vector3.One, time);
        up.OnComplete(SettleBack).AsIdleAnimation();
        down = new ScaleTween(Transform, Vector3.One, time);
        down.OnComplete(Start_Animation).AsIdleAnimation();
    }
}
