using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// A slow breathing of the scale in five strengths; the flags are read again at every 12.5 s cycle.
public class My_IdleBreath : Behaviour
{
    public bool is_level_1;
    public bool is_level_2;
    public bool is_level_3;
    public bool is_level_4;

    protected override void Start() => Idle_Breath();

    public void Idle_Breath()
    {
        var (peak, low) = Strength();
        Transform.ScaleTo(new Vector3(peak, peak, 0), 3f)
            .Then(() => Transform.ScaleTo(new Vector3(1, 1, 0), 2.5f))
            .Then(() => Transform.ScaleTo(new Vector3(peak, peak, 0), 3f))
            .Then(() => Transform.ScaleTo(new Vector3(low, low, 0), 4f))
            .OnComplete(Idle_Breath);
    }

    private (float Peak, float Low) Strength() =>
        is_level_1 ? (1.025f, 0.98f)
        : is_level_2 ? (1.05f, 0.95f)
        : is_level_3 ? (1.1f, 0.9f)
        : is_level_4 ? (1.2f, 0.8f)
        : (1.01f, 0.99f);
}
