namespace CaseShop.Engine;

/// <summary>A piece of a SceneObject. Components are made by SceneObject.AddComponent and live as long as their object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is part of.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    /// <summary>The object's place, rotation and scale, and its parent and children.</summary>
    public Transform Transform => SceneObject.Transform;
    /// <summary>The object's UI rectangle; only UI objects have one.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;
    /// <summary>The world the object lives in: its services, its time and its frame.</summary>
    public World World => SceneObject.World;
    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>False once the owning object has been destroyed (or was never attached).</summary>
    public bool IsAlive => owner is { IsAlive: true };

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>The first component of the object that is a T, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Called on the copy right after ObjectCopier copied the fields; references inside the copied tree are already remapped.</summary>
    protected internal virtual void AfterCopy() { }

    /// <summary>
    /// Engine hook called on a fresh copy before it joins the world: what ties the original to the engine
    /// (an id, a pointer held on it, a sound under way) is not the copy's.
    /// </summary>
    internal virtual void TakeFreshIdentity() { }

    /// <summary>Engine hooks called when the component joins and leaves the world's registries.</summary>
    internal virtual void OnAttached() { }
    internal virtual void OnDetached() { }
}
