namespace CaseShop.Engine;

/// <summary>
/// Where the back action (Escape, a phone's back button) goes: a panel pushes a handler when it opens and pops it
/// through the returned handle when it closes; a press goes to the top handler only, or, with none pushed, to the
/// scene's default. Handlers and the default belong to a component and leave with it, so a new scene starts bare.
/// </summary>
public sealed class BackStack
{
    private readonly List<BackHandle> handlers = new();
    private BackHandle? fallback;

    public int Count
    {
        get
        {
            DropGone();
            return handlers.Count;
        }
    }

    /// <summary>Puts <paramref name="onBack"/> on top; it hears every back press until the handle is popped or its owner goes.</summary>
    public BackHandle Push(Component owner, Action onBack)
    {
        var handle = new BackHandle(this, owner, onBack);
        handlers.Add(handle);
        return handle;
    }

    /// <summary>What a back press does when no handler is pushed (a scene's exit question); a later default replaces it.</summary>
    public void SetDefault(Component owner, Action onBack) => fallback = new BackHandle(this, owner, onBack);

    internal void Remove(BackHandle handle) => handlers.Remove(handle);

    /// <summary>Sends a back press of this frame to the top handler or the default; true when one of them took it.</summary>
    internal bool Dispatch(World world)
    {
        DropGone();
        var target = handlers.Count > 0 ? handlers[^1] : fallback is { Owner.IsAlive: true } ? fallback : null;
        if (target is null) return false;
        try { target.OnBack(); }
        catch (Exception e) { world.LogHandlerError(target.Owner, "back", e); }
        return true;
    }

    private void DropGone() => handlers.RemoveAll(static h => !h.Owner.IsAlive);
}
