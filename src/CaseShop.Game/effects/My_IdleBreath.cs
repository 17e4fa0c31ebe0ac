using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// A slow breathing of the scale in five strengths; the flags are read again at every 12.5 s cycle. With calmer motion
/// every strength breathes as the faintest one.
public class My_IdleBreath : IdleEffect
{
    private static readonly float[] StepSeconds = { 3f, 2.5f, 3f, 4f };

    public bool is_level_1;
    public bool is_level_2;
    public bool is_level_3;
    public bool is_level_4;

    // One tween per step, made at the first breath and re-run every cycle, so an endless breath costs nothing a round.
    private ScaleTween[]? steps;
    private int step;
    private float peak, low;

    protected override void Start() => Idle_Breath();

    public void Idle_Breath()
    {
        (peak, low) = Strength();
        step = 0;
        Breathe();
    }

    protected override void CalmChanged()
    {
        if (steps?[step] is not { IsActive: true } running) return;
        running.Kill();
        Idle_Breath();
    }

    private void Breathe()
    {
        steps ??= MakeSteps();
        float size = step switch { 1 => 1, 3 => low, _ => peak };
        steps[step].Retarget(new Vector3(size, size, 0)).Restart();
    }

    private ScaleTween[] MakeSteps()
    {
        var made = new ScaleTween[StepSeconds.Length];
        Action ended = StepEnded;
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = new ScaleTween(Transform, Vector3.One, StepSeconds[i]);
            made[i].OnComplete(ended).AsIdleAnimation();
        }
        return made;
    }

    private void StepEnded()
    {
        if (step == StepSeconds.Length - 1) Idle_Breath();
        else
        {
            step++;
            Breathe();
        }
    }

    private (float Peak, float Low) Strength() =>
        Calm ? (1.01f, 0.99f)
        : is_level_1 ? (1.025f, 0.98f)
        : is_level_2 ? (1.05f, 0.95f)
        : is_level_3 ? (1.1f, 0.9f)
        : is_level_4 ? (1.2f, 0.8f)
        : (1.01f, 0.99f);
}
