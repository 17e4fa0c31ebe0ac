using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless wobble about the z axis in one-second rounds; with calmer motion the object rests still.
public class My_RotationShaker : EndlessShake
{
    public void Jelly_shake() => Shake = Transform.ShakeRotation(1f, new Vector3(0, 0, 10)).Loop(-1, LoopType.Restart).AsIdleAnimation();

    protected override void StartShaking() => Jelly_shake();
}
