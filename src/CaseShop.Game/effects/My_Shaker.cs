using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless jelly-shake of the scale, five seconds a round, each dying away before the next begins.
public class My_Shaker : Behaviour, IIdleAnimation
{
    private Tween? shake;

    protected override void Start() => Jelly_shake();

    /// Each round re-runs the one tween, fresh offsets and all, so an endless shake costs nothing a round.
    public void Jelly_shake()
    {
        if (shake is null) shake = Transform.ShakeScale(5f, 0.075f, 1, 90, true).OnComplete(Jelly_shake).AsIdleAnimation();
        else shake.Restart();
    }
}
