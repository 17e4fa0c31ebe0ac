using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless jelly-shake of the scale, five seconds a round, each dying away before the next begins; with calmer
/// motion the object rests still.
public class My_Shaker : EndlessShake
{
    /// Each round re-runs the one tween, fresh offsets and all, so an endless shake costs nothing a round.
    public void Jelly_shake()
    {
        if (Shake is null) Shake = Transform.ShakeScale(5f, 0.075f, 1, 90, true).OnComplete(Jelly_shake).AsIdleAnimation();
        else Shake.Restart();
    }

    protected override void StartShaking() => Jelly_shake();
}
