using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless pop-up pulse to 1.1 times and back, around 1 or around the object's own scale.
public class My_Popup : Behaviour
{
    public float time = 1;
    public bool consider_own_scale;
    private float org_scale_value = 1;

    protected override void Start()
    {
        org_scale_value = Transform.LocalScale.X;
        Start_Animation();
    }

    public void Start_Animation()
    {
        float peak = consider_own_scale ? 1.1f * Transform.LocalScale.X : 1.1f;
        float rest = consider_own_scale ? org_scale_value : 1f;
        Transform.ScaleTo(new Vector3(peak, peak, 1), time)
            .Then(() => Transform.ScaleTo(new Vector3(rest, rest, 1), time))
            .OnComplete(Start_Animation);
    }
}
