using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless wobble about the z axis in one-second rounds.
public class My_RotationShaker : Behaviour, IIdleAnimation
{
    protected override void Start() => Jelly_shake();

    public void Jelly_shake() => Transform.ShakeRotation(1f, new Vector3(0, 0, 10)).Loop(-1, LoopType.Restart).AsIdleAnimation();
}
