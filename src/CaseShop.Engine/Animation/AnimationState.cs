namespace CaseShop.Engine;

/// <summary>A named pose: a sprite shown on an image while the state plays, and an idle motion of the animator's rig.</summary>
public sealed class AnimationState
{
    public AnimationState(string name) => Name = name;

    public string Name { get; }
    public Image? Target { get; init; }
    public Sprite? Sprite { get; init; }
    /// <summary>Height of a repeating hop, in the rig's parent units.</summary>
    public float Bounce { get; init; }
    /// <summary>Degrees of a side-to-side lean.</summary>
    public float Sway { get; init; }
    /// <summary>Cycles a second of the hop and lean.</summary>
    public float Speed { get; init; } = 1;
}
