namespace CaseShop.Engine;

/// <summary>
/// An object of a scene: name, tag, layer, an active flag, a transform and its components.
/// An inactive object and all its children are neither drawn nor updated.
/// </summary>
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

    /// <summary>The world the object lives in.</summary>
    public World World { get; }
    /// <summary>The scene it belongs to and goes with: the loaded one, or the kept one after KeepAcrossLoads.</summary>
    public Scene Scene { get; private set; }
    /// <summary>The name paths are made of, such as "Canvas/ModeButtons/Spray".</summary>
    public string Name { get; set; }
    /// <summary>A label scripts may sort objects by.</summary>
    public string Tag { get; set; } = "Untagged";
    /// <summary>The layer ray-cast masks choose by, 0 to 31.</summary>
    public int Layer { get; set; }
    /// <summary>The object's place, rotation and scale, and its parent and children; always its first component.</summary>
    public Transform Transform { get; }

    /// <summary>The UI rectangle; only objects made as UI elements have one.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not a UI element.");
    /// <summary>Made as a UI element, with a UI rectangle for its transform.</summary>
    public bool IsUi => Transform is RectTransform;

    /// <summary>Set when Destroy is called; from then on the object counts as gone for every lookup.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>Not destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself, with every parent active, and not destroyed: drawn and updated.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>The components in the order added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the object, and with it its children, on or off; their enable and disable handlers run at once.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    /// <summary>Adds a new T; on an active object its Awake and OnEnable run at once, or when the scene builder is done.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component that is a T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Adds every component that is a T to <paramref name="into"/>, in order.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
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

    /// <summary>Every T on this object and its descendants, depth first; inactive ones only when asked.</summary>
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

    /// <summary>Makes a new object under this one, last among its children.</summary>
    public SceneObject CreateChild(string name) => World.CreateObject(name, Transform, isUi: false);
    /// <summary>Makes a new UI element under this one, last among its children.</summary>
    public SceneObject CreateUiChild(string name) => World.CreateObject(name, Transform, isUi: true);

    /// <summary>The descendant at <paramref name="path"/>, names joined by '/' from this object's children down, or null.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Marks the object and its children gone at once; their handlers end and they leave the scene at the end of the frame.</summary>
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

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        World.Scenes.Keep(root);
    }

    /// <summary>Runs the operation named <paramref name="operation"/> on every component of this object that has one; does nothing where none has.</summary>
    public void SendMessage(string operation, object? argument = null) => World.Messages.Send(this, operation, argument);

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void RemoveComponentsForDestroy() => components.Clear();

    /// <summary>The object's name, for log lines.</summary>
    public override string ToString() => $"SceneObject '{Name}'";
}
