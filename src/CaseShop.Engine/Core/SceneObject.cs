namespace CaseShop.Engine;

/// An object of a scene: name, tag, layer, an active flag, a transform and its components.
/// An inactive object and all its children are neither drawn nor updated.
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(World world, Scene scene, string name, bool isUi)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = isUi ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    public World World { get; }
    public Scene Scene { get; private set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// The UI rectangle; only objects made as UI elements have one.
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not a UI element.");
    public bool IsUi => Transform is RectTransform;

    /// Set when Destroy is called; from then on the object counts as gone for every lookup.
    public bool IsDestroyed { get; private set; }
    public bool IsAlive => !IsDestroyed;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    /// The first component of type T on this object or its descendants, depth first.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            o.GetComponents(list);
            foreach (var child in o.Transform.Children) Collect(child.SceneObject, list, includeInactive);
        }
    }

    public SceneObject CreateChild(string name) => World.CreateObject(name, Transform, isUi: false);
    public SceneObject CreateUiChild(string name) => World.CreateObject(name, Transform, isUi: true);

    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// Marks the object and its children gone at once; their handlers end and they leave the scene at the end of the frame.
    public void Destroy()
    {
        if (IsDestroyed) return;
        World.QueueDestroy(this);
        MarkDestroyed(this);

        static void MarkDestroyed(SceneObject o)
        {
            o.IsDestroyed = true;
            foreach (var child in o.Transform.Children) MarkDestroyed(child.SceneObject);
        }
    }

    /// Keeps the object's whole tree alive across scene loads.
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        World.Scenes.Keep(root);
    }

    /// Runs the operation named <paramref name="operation"/> on every component of this object that has one; does nothing where none has.
    public void SendMessage(string operation, object? argument = null) => World.Messages.Send(this, operation, argument);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void RemoveComponentsForDestroy() => components.Clear();

    public override string ToString() => $"SceneObject '{Name}'";
}
