using System.Collections;

namespace CaseShop.Engine;

/// Advances every running routine once a frame, after the Update pass.
internal sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<TimedRoutine> running = new();

    public RoutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    public TimedRoutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new TimedRoutine(owner, body);
        Step(routine, world.Time.ScheduleTime);
        if (routine.IsRunning) running.Add(routine);
        return routine;
    }

    public void Run()
    {
        int count = running.Count, kept = 0;
        double now = world.Time.Now;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.Owner.SceneObject.ActiveInHierarchy) r.IsRunning = false;
            if (r.IsRunning && (r.WaitsForNextFrame || r.ResumeAt <= now + GameTime.Tolerance))
                Step(r, r.WaitsForNextFrame ? now : r.ResumeAt);
            if (r.IsRunning) running[kept++] = r;
        }
        // Routines started during the walk were appended after count; keep them.
        running.RemoveRange(kept, count - kept);
    }

    private void Step(TimedRoutine r, double dueAt)
    {
        var previous = world.Time.SwapScheduleTime(dueAt);
        try
        {
            if (!r.Body.MoveNext()) { r.IsRunning = false; return; }
            switch (r.Body.Current)
            {
                case WaitSeconds wait:
                    r.WaitsForNextFrame = false;
                    r.ResumeAt = dueAt + wait.Seconds;
                    break;
                default:
                    r.WaitsForNextFrame = true;
                    break;
            }
        }
        catch (Exception e)
        {
            r.IsRunning = false;
            world.LogHandlerError(r.Owner, "routine", e);
        }
        finally
        {
            world.Time.SwapScheduleTime(previous);
        }
    }
}
