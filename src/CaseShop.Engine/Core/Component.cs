namespace CaseShop.Engine;

/// A piece of a SceneObject. Components are made by SceneObject.AddComponent and live as long as their object.
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    /// False once the owning object has been destroyed (or was never attached).
    public bool IsAlive => owner is { IsAlive: true };

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// Called on the copy right after ObjectCopier copied the fields; references inside the copied tree are already remapped.
    protected internal virtual void AfterCopy() { }

    /// Engine hook called on a fresh copy before it joins the world: what ties the original to the engine
    /// (an id, a pointer held on it, a sound under way) is not the copy's.
    internal virtual void TakeFreshIdentity() { }

    /// Engine hooks called when the component joins and leaves the world's registries.
    internal virtual void OnAttached() { }
    internal virtual void OnDetached() { }
}
