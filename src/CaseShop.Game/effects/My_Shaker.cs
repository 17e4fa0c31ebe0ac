using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless jelly-shake of the scale, five seconds a round, each dying away before the next begins; with calmer
/// motion the object rests still.
public class My_Shaker : IdleEffect
{
    private Tween? shake;
    private Vector3 rest;

    protected override void Start()
    {
        rest = Transform.LocalScale;
        if (!Calm) Jelly_shake();
    }

    /// Each round re-runs the one tween, fresh offsets and all, so an endless shake costs nothing a round.
    public void Jelly_shake()
    {
        if (shake is null) shake = Transform.ShakeScale(5f, 0.075f, 1, 90, true).OnComplete(Jelly_shake).AsIdleAnimation();
        else shake.Restart();
    }

    protected override void CalmChanged()
    {
        if (!Calm) Jelly_shake();
        else if (shake is not null)
        {
            shake.Kill();
            Transform.LocalScale = rest;
        }
    }
}
