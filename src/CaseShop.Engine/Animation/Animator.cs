using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Plays animation states by name. Entering a state shows its sprite; while it plays the rig hops and leans, for as
/// long as the state lasts: an idle animation.
/// </summary>
public sealed class Animator : Behaviour, IIdleAnimation
{
    private Vector3 restPosition;
    private bool restKnown;
    private double enteredAt;

    public List<AnimationState> States { get; } = new();
    public Transform? Rig { get; set; }
    public string CurrentState { get; private set; } = "";

    public void Play(string state)
    {
        var s = Find(state);
        if (s is null)
        {
            Log.Warning($"Animator on '{Name}' has no state '{state}'.");
            return;
        }
        CurrentState = state;
        enteredAt = Time.Now;
        if (s.Target is not null && s.Sprite is not null) s.Target.Sprite = s.Sprite;
    }

    protected internal override void Update()
    {
        if (Rig is null || Find(CurrentState) is not { } s) return;
        if (!restKnown)
        {
            restPosition = Rig.LocalPosition;
            restKnown = true;
        }
        float phase = (float)((Time.Now - enteredAt) * s.Speed * 2 * Math.PI);
        Rig.LocalPosition = restPosition + new Vector3(0, MathF.Abs(MathF.Sin(phase)) * s.Bounce, 0);
        Rig.LocalRotation = Angles.AboutZ(MathF.Sin(phase) * s.Sway);
    }

    private AnimationState? Find(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }
}
