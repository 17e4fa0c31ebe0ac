namespace CaseShop.Engine;

/// <summary>
/// Who a background job belongs to, and so when it is cancelled: a component when it is destroyed, a scene when it is
/// unloaded, the game at shutdown. A component or a scene converts to its owner.
/// </summary>
public readonly struct JobOwner
{
    private readonly Component? component;
    private readonly Scene? scene;

    private JobOwner(Component? component, Scene? scene)
    {
        this.component = component;
        this.scene = scene;
    }

    /// <summary>The game itself: its jobs end only at shutdown.</summary>
    public static JobOwner Game => default;

    public static implicit operator JobOwner(Component component) => new(component, null);
    public static implicit operator JobOwner(Scene scene) => new(null, scene);

    /// <summary>Whether the owner has gone; read on the main thread only.</summary>
    internal bool IsGone => component is { IsAlive: false } || scene is { IsLoaded: false };

    public override string ToString() =>
        component is not null ? $"{component.GetType().Name} on '{(component.IsAlive ? component.Name : "?")}'"
        : scene is not null ? $"scene '{scene.Name}'"
        : "the game";
}
