namespace CaseShop.Engine;

/// <summary>One pushed back handler; popping it takes it off the back stack wherever it is, and popping twice does nothing.</summary>
public sealed class BackHandle
{
    private readonly BackStack stack;

    internal BackHandle(BackStack stack, Component owner, Action onBack)
    {
        this.stack = stack;
        Owner = owner;
        OnBack = onBack;
    }

    internal Component Owner { get; }
    internal Action OnBack { get; }

    public void Pop() => stack.Remove(this);
}
