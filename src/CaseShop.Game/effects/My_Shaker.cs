using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless jelly-shake of the scale, five seconds a round, each dying away before the next begins.
public class My_Shaker : Behaviour
{
    protected override void Start() => Jelly_shake();

    public void Jelly_shake() => Transform.ShakeScale(5f, 0.075f, 1, 90, true).OnComplete(Jelly_shake);
}
