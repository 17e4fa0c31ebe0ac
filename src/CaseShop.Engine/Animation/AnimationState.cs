namespace CaseShop.Engine;

/// A named pose: a sprite shown on an image while the state plays, and an idle motion of the animator's rig.
public sealed class AnimationState
{
    public AnimationState(string name) => Name = name;

    public string Name { get; }
    public Image? Target { get; init; }
    public Sprite? Sprite { get; init; }
    /// Height of a repeating hop, in the rig's parent units.
    public float Bounce { get; init; }
    /// Degrees of a side-to-side lean.
    public float Sway { get; init; }
    /// Cycles a second of the hop and lean.
    public float Speed { get; init; } = 1;
}
