/*
 * Holds scheduled calls in one list and fires those that are due each time Run is called. Both
 * Schedule overloads append an entry, Cancel only clears its pending flag, and Run fires, re-dates
 * and compacts. A failing call is logged and does not stop the others.
 */
using System.Reflection;

namespace CaseShop.Engine;

/// <summary>Runs delayed and repeating calls once a frame, after the routines: by operation name, and the world's own.</summary>
internal sealed class DelayedCallRunner
{
    private readonly World world;
    private readonly List<DelayedCall> calls = new();

    public DelayedCallRunner(World world) => this.world = world;

    public int Count => calls.Count;

    public DelayedCall Schedule(Behaviour target, string operation, float delay, float interval)
    {
        var method = world.Messages.Find(target.GetType(), operation, withArgument: false);
        Action? call = null;
        if (method is null || method.GetParameters().Length != 0)
            world.Log.Warning($"{target.GetType().Name} has no operation '{operation}' to call later.");
        else
            call = (Action)Delegate.CreateDelegate(typeof(Action), target, (MethodInfo)method);
        // Counts from ScheduleTime, which Fire sets to the running call's due time, so chained
        // calls do not drift with the frame rate.
        return Add(new DelayedCall(target, operation, call, world.Time.ScheduleTime + Math.Max(0, delay), interval));
    }

    public DelayedCall Schedule(Action action, string description, double delay) =>
        Add(new DelayedCall(null, description, action, world.Time.ScheduleTime + Math.Max(0, delay), -1));

    private DelayedCall Add(DelayedCall entry)
    {
        calls.Add(entry);
        return entry;
    }

    public void Cancel(Behaviour target, string? operation)
    {
        foreach (var c in calls)
            if (c.Target == target && (operation is null || c.Operation == operation)) c.IsPending = false;
    }

    public void Run()
    {
        // Calls added while this runs land at or beyond count and wait for the next Run.
        int count = calls.Count, kept = 0;
        double now = world.Time.Now;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Target is { IsAlive: false }) c.IsPending = false;
            // Catches up after a long frame: due at 1.0 with interval 0.5, at 2.1 it fires for
            // 1.0, 1.5 and 2.0. The 1e-3 floor keeps a zero interval from looping for ever.
            while (c.IsPending && c.DueAt <= now + GameTime.Tolerance)
            {
                Fire(c);
                if (c.Interval < 0) c.IsPending = false;
                else c.DueAt += Math.Max(c.Interval, 1e-3);
            }
            if (c.IsPending) calls[kept++] = c;
        }
        // Drops only the gap, so entries appended meanwhile slide down behind the kept ones.
        calls.RemoveRange(kept, count - kept);
    }

    private void Fire(DelayedCall c)
    {
        if (c.Call is null) return;
        var previous = world.Time.SwapScheduleTime(c.DueAt);
        try { c.Call(); }
        catch (Exception e)
        {
            if (c.Target is null) world.Log.Error($"{c.Operation} failed: {e}");
            else world.LogHandlerError(c.Target, c.Operation, e);
        }
        finally { world.Time.SwapScheduleTime(previous); }
    }
}
