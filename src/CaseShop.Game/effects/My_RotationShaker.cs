using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// An endless wobble about the z axis in one-second rounds; with calmer motion the object rests still.
public class My_RotationShaker : IdleEffect
{
    private Tween? wobble;
    private Quaternion rest;

    protected override void Start()
    {
        rest = Transform.LocalRotation;
        if (!Calm) Jelly_shake();
    }

    public void Jelly_shake() => wobble = Transform.ShakeRotation(1f, new Vector3(0, 0, 10)).Loop(-1, LoopType.Restart).AsIdleAnimation();

    protected override void CalmChanged()
    {
        if (!Calm) Jelly_shake();
        else if (wobble is not null)
        {
            wobble.Kill();
            Transform.LocalRotation = rest;
        }
    }
}
