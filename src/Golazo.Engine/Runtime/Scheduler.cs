using System.Collections;

namespace Golazo.Engine;

/// <summary>Delayed calls and routines, in game seconds, owned by components.</summary>
internal sealed class Scheduler(Runtime runtime)
{
    // A wait that lands on a frame boundary up to this much early still counts as reached,
    // so that sums of frame times such as 30 × 1/60 reach 0.5.

    private readonly List<DelayedCall> calls = new(32);
    // Calls that ran or were cancelled, kept for the next Invoke: a goal's pop-up schedules its close in the middle of play.
    private readonly Stack<DelayedCall> spareCalls = new(32);
    private readonly List<Routine> routines = new(32);

    private sealed class DelayedCall
    {
        public Behaviour owner = null!;
        public Action action = null!;
        public double dueAt;
        public float repeat;
        public bool cancelled;
    }

    public void AddCall(Behaviour owner, Action action, float seconds, float repeat)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        call.owner = owner;
        call.action = action;
        call.dueAt = runtime.time.gameTime + seconds;
        call.repeat = repeat;
        call.cancelled = false;
        calls.Add(call);
    }

    public bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var call in calls)
        {
            if (!call.cancelled && ReferenceEquals(call.owner, owner) && (action is null || call.action == action))
                return true;
        }
        return false;
    }

    public void CancelCalls(Behaviour owner, Action? action)
    {
        foreach (var call in calls)
        {
            if (ReferenceEquals(call.owner, owner) && (action is null || call.action == action))
                call.cancelled = true;
        }
    }

    public Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A routine runs to its first yield at once, like a plain call.
        if (Advance(routine))
            routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine routine) => routine.isRunning = false;

    public void StopRoutines(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (ReferenceEquals(routine.owner, owner))
                routine.isRunning = false;
        }
    }

    /// <summary>Stops everything a destroyed or deactivated component owns.</summary>
    public void Forget(Behaviour owner)
    {
        CancelCalls(owner, null);
        StopRoutines(owner);
    }

    /// <summary>Runs every call and routine whose wait has ended, in the order they were made.</summary>
    public void RunDue()
    {
        var now = runtime.time.gameTime;
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.cancelled || !WaitRule.IsDue(call.dueAt, now) || call.owner.IsDestroyed)
                continue;
            if (call.repeat > 0f)
                call.dueAt += call.repeat;
            else
                call.cancelled = true;
            runtime.Guard(call.owner, call.action, "Invoke");
        }
        RemoveFinishedCalls();

        count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.isRunning || !WaitRule.IsDue(routine.resumeAt, now) || routine.resumeFrame > runtime.time.frameCount)
                continue;
            if (routine.owner.IsDestroyed || !routine.owner.gameObject.activeInHierarchy)
                continue;
            Advance(routine);
        }
        routines.RemoveAll(static r => !r.isRunning || r.owner.IsDestroyed);
    }

    // Keeps the waiting calls in their order and puts the rest aside, without their owners, for reuse.
    private void RemoveFinishedCalls()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.cancelled || call.owner.IsDestroyed)
            {
                call.owner = null!;
                call.action = null!;
                spareCalls.Push(call);
            }
            else
            {
                calls[kept++] = call;
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    private bool Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.body.MoveNext();
        }
        catch (Exception ex)
        {
            runtime.LogException(routine.owner, "routine", ex);
            more = false;
        }
        if (!more)
        {
            routine.isRunning = false;
            return false;
        }
        switch (routine.body.Current)
        {
            case WaitForSeconds wait:
                routine.resumeAt = runtime.time.gameTime + wait.seconds;
                routine.resumeFrame = 0;
                break;
            default:
                routine.resumeAt = 0;
                routine.resumeFrame = runtime.time.frameCount + 1;
                break;
        }
        return true;
    }
}
