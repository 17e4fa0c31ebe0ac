/*
 * Steps routine bodies on the world's clock. Start runs a body at once to its first pause and
 * lists it only if it is still running; Run walks that list each frame and steps what is due. Step
 * turns what the body yields into a resume time, a next-frame mark or a hook on the end of what it
 * awaits. Such a hook goes through ResumeAfter, which steps the waiting routine without the due
 * check in Run.
 */
using System.Collections;

namespace CaseShop.Engine;

/// <summary>
/// Advances every running routine once a frame, after the Update pass. A routine waiting for a tween, a sequence or
/// another routine goes on the moment that ends, timed from its end (inside the tween pass for tweens); one whose
/// awaited tween was killed or routine stopped goes on at the next routine pass.
/// </summary>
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
        // Survivors are packed to the front by index, since a step may append to the list: with 3
        // routines and one ended, kept is 2 and one slot goes.
        int count = running.Count, kept = 0;
        double now = world.Time.Now;
        long frame = world.Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && !r.Owner.SceneObject.ActiveInHierarchy) r.Stop();
            if (r.IsRunning && r.HeldInFrame != frame && IsDue(r, now))
            {
                // A timer resumes at its own due time, so one due at 1.00 but stepped at 1.01 puts
                // a following half-second wait at 1.50. An awaited object still set here ended
                // without calling back, so now stands in for its end.
                double dueAt = r.WaitsForNextFrame || r.Awaiting is not null ? now : r.ResumeAt;
                r.Awaiting = null;
                r.Nested = null;
                Step(r, dueAt);
            }
            if (r.IsRunning) running[kept++] = r;
        }
        // Routines started during the walk were appended after count; keep them.
        running.RemoveRange(kept, count - kept);
    }

    private static bool IsDue(TimedRoutine r, double now) => r.Awaiting switch
    {
        Tween t => !t.IsActive,
        TweenSequence s => !s.IsActive,
        TimedRoutine other => !other.IsRunning,
        _ => r.WaitsForNextFrame || r.ResumeAt <= now + GameTime.Tolerance,
    };

    private void Step(TimedRoutine r, double dueAt)
    {
        var previous = world.Time.SwapScheduleTime(dueAt);
        try
        {
            while (true)
            {
                if (!r.Body.MoveNext())
                {
                    r.End(dueAt);
                    return;
                }
                r.WaitsForNextFrame = false;
                switch (r.Body.Current)
                {
                    case WaitSeconds wait:
                        r.ResumeAt = dueAt + wait.Seconds;
                        return;
                    case Tween tween when tween.IsActive:
                        r.Awaiting = tween;
                        tween.OnComplete(() => ResumeAfter(r, tween, tween.EndsAt));
                        return;
                    case TweenSequence sequence when sequence.IsActive:
                        r.Awaiting = sequence;
                        // The sequence calls back inside its last tween's completion, where the
                        // schedule time is that tween's end.
                        sequence.OnComplete(() => ResumeAfter(r, sequence, world.Time.ScheduleTime));
                        return;
                    case IEnumerator body:
                        var nested = Start(r.Owner, body);
                        if (!nested.IsRunning) continue;
                        r.Nested = nested;
                        Await(r, nested);
                        return;
                    case TimedRoutine other when other.IsRunning:
                        Await(r, other);
                        return;
                    case Tween or TweenSequence or TimedRoutine:
                        continue;
                    default:
                        r.WaitsForNextFrame = true;
                        return;
                }
            }
        }
        catch (Exception e)
        {
            // Stop does not raise Ended, so a routine waiting for this one goes on through IsDue,
            // not through its hook.
            r.Stop();
            world.LogHandlerError(r.Owner, "routine", e);
        }
        finally
        {
            world.Time.SwapScheduleTime(previous);
        }
    }

    private void Await(TimedRoutine r, TimedRoutine other)
    {
        r.Awaiting = other;
        other.Ended += at =>
        {
            // The walk may still reach r in this frame; without this mark, one that yields null on
            // resuming would step twice.
            r.HeldInFrame = world.Time.FrameCount;
            ResumeAfter(r, other, at);
        };
    }

    private void ResumeAfter(TimedRoutine r, object awaited, double at)
    {
        // Hooks stay attached, so one can fire after r has stopped or moved on; only the current
        // wait may resume it.
        if (!r.IsRunning || !ReferenceEquals(r.Awaiting, awaited)) return;
        r.Awaiting = null;
        if (r.Nested == awaited) r.Nested = null;
        if (!r.Owner.SceneObject.ActiveInHierarchy)
        {
            r.Stop();
            return;
        }
        Step(r, at);
    }
}
