using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The fill-up scene's syringe: an invisible hit area that follows the finger, carrying the needle's trigger and the
/// picture (its tinted liquid under the clear barrel), which bobs while it fills; drops fall from the needle.
public static class Syringe
{
    public static readonly Vector2 Size = new(150, 150 / FillUpArt.SyringeAspect);
    /// The needle's point from the syringe's centre; the trigger sits there, so compartments fill where it points.
    public static readonly Vector2 Needle = new(0, -Size.Y * 0.43f);

    public static Injection Build(SceneObject parent, GameContent content, Canvas canvas, FillUp scene, Vector2 home)
    {
        var art = content.Art;
        var holder = Ui.Element(parent, "InjectionHolder", home, Size);
        var o = Ui.Image(holder, "Injection", Vector2.Zero, Size, null, Palette.White.WithAlpha(0)).SceneObject;
        var trigger = o.AddComponent<BoxCollider2D>();
        trigger.Offset = Needle;
        trigger.Size = new Vector2(34, 34);
        trigger.IsTrigger = true;

        var rig = Ui.Fill(o, "Rig");
        var liquid = Ui.Image(rig, "InnerFill", Vector2.Zero, Size, art.Procedural(FillUpArt.SyringeLiquid, (int)Size.X, (int)Size.Y));
        liquid.RaycastTarget = false;
        Ui.Image(rig, "Body", Vector2.Zero, Size, art.Procedural(FillUpArt.Syringe, (int)Size.X, (int)Size.Y)).RaycastTarget = false;
        var animator = o.AddComponent<Animator>();
        animator.Rig = rig.Transform;
        animator.States.Add(new AnimationState("Fill") { Bounce = 10, Sway = 4, Speed = 2.5f });
        animator.Play("Fill");
        animator.Enabled = false;

        var drops = Ui.Element(o, "Drops", Needle, Vector2.Zero).AddComponent<ParticleEffect>();
        drops.Sprites.Add(art.Svg("fx/confetti_dot.svg", 48, 48));
        drops.Count = 60;
        drops.EmitDuration = 1.5f;
        drops.Direction = -90;
        drops.Spread = 50;
        drops.SpeedMin = 0.5f;
        drops.SpeedMax = 1.5f;
        drops.Gravity = -3;
        drops.LifetimeMin = 0.3f;
        drops.LifetimeMax = 0.7f;
        drops.SizeMin = 0.05f;
        drops.SizeMax = 0.11f;

        var injection = o.AddComponent<Injection>();
        injection._script = scene;
        injection.rectTransform = o.RectTransform;
        injection.canvas = canvas;
        injection.startRectTransform = Ui.Element(parent, "InjectionStart", home, Size).RectTransform;
        injection.par = drops;
        injection.animator = animator;
        scene.injection = o;
        scene.injInnerFill = liquid;
        scene.injectionPar = drops;
        holder.SetActive(true);
        o.SetActive(false);
        return injection;
    }
}
