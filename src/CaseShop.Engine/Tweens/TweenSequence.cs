namespace CaseShop.Engine;

/// <summary>
/// Motions that run one after another, each made the moment the one before ends and timed from that moment, so a
/// chain reads in the order it runs: <c>t.ScaleTo(1.2f, 0.5f).Then(() => t.ScaleTo(1, 0.5f)).OnComplete(done)</c>.
/// A step that returns no tween stops the sequence there. Killing the step under way (or every tween of its
/// target) stops it too; a stopped sequence never runs its completion.
/// </summary>
public sealed class TweenSequence
{
    private readonly Queue<Func<Tween?>> steps = new();
    private Action? completed;
    private Tween current;
    private bool ended;

    internal TweenSequence(Tween first)
    {
        current = first;
        first.OnComplete(StepEnded);
    }

    /// <summary>Still running: a step is under way or due.</summary>
    public bool IsActive => !ended && current.IsActive;

    public TweenSequence Then(Func<Tween?> next)
    {
        steps.Enqueue(next);
        return this;
    }

    /// <summary>Runs after the last step, in the frame it ends.</summary>
    public TweenSequence OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    public void Kill()
    {
        ended = true;
        current.Kill();
    }

    private void StepEnded()
    {
        if (ended) return;
        if (steps.Count > 0)
        {
            var next = steps.Dequeue()();
            if (next is null)
            {
                ended = true;
                return;
            }
            current = next;
            next.OnComplete(StepEnded);
            return;
        }
        ended = true;
        completed?.Invoke();
    }
}
