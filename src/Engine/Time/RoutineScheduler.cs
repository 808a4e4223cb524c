/*
 * Drives iterator routines by running each until it yields a wait, storing that wait on the
 * routine, and resuming it when the wait is over. Start runs a body at once; after that Tick
 * handles every wait except end-of-frame, which TickEndOfFrame handles. Both compare ResumeFrame
 * with the clock's FrameCount, so the clock has to advance before Tick in each frame. Stopping or
 * failing only marks a routine done, and Tick drops it from the shared list at its end.
 */
using System.Collections;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;

namespace ScoopShop.Engine.Time;

/// <summary>Runs timed routines: resumes those whose waits are over, once per frame.</summary>
public sealed class RoutineScheduler
{
    // Waits are compared with a tolerance so that, at a fixed step, s seconds are exactly s·fps frames.
    private const double Epsilon = 1e-6;

    private readonly List<Routine> routines = new();
    private readonly List<Routine> endOfFrame = new();
    private readonly GameClock clock;
    private readonly Log log;
    private bool inEndOfFrame;

    public RoutineScheduler(GameClock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    public int Count => routines.Count;

    /// <summary>
    /// Runs the body up to its first wait before returning, so a body that never waits is already
    /// done. It is listed first so that Stop and IsRunning find it even when called from inside the
    /// body.
    /// </summary>
    internal Routine Start(Component owner, string name, IEnumerator body)
    {
        var r = new Routine(owner, name, body);
        routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in routines)
            if (!r.IsDone && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    /// <summary>The routine phase of the frame: advance waits by this frame's time and resume.</summary>
    public void Tick()
    {
        long frame = clock.FrameCount;
        // Routines started during this pass wait for the next frame.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // ResumeFrame keeps a routine that yielded earlier in this same frame from being
            // resumed or charged this frame's time.
            if (r.IsDone || r.ResumeFrame > frame) continue;
            bool ready;
            switch (r.Kind)
            {
                case Routine.WaitKind.NextFrame: ready = true; break;
                case Routine.WaitKind.Seconds:
                    // At a 0.02 s step, a 0.1 s wait ends on the fifth frame: float rounding
                    // leaves about 4e-9, which the tolerance accepts where a plain test against
                    // zero would take a sixth.
                    r.Remaining -= clock.DeltaTime;
                    ready = r.Remaining <= Epsilon;
                    break;
                case Routine.WaitKind.Until: ready = Check(r); break;
                case Routine.WaitKind.Task: ready = r.Task!.IsCompleted; break;
                case Routine.WaitKind.Routine: ready = r.Awaited!.IsDone; break;
                case Routine.WaitKind.Operation: ready = r.Operation!.isDone; break;
                // End-of-frame waits land here and are left for TickEndOfFrame.
                default: ready = false; break;
            }
            if (ready) Advance(r);
        }
        // Removal waits until the pass is over, because the loop goes by index and resumed bodies
        // may stop any routine.
        routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>The end-of-frame phase, after drawing.</summary>
    public void TickEndOfFrame()
    {
        inEndOfFrame = true;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            // Due routines are collected before any runs, so one that starts or yields again
            // during this phase is not picked up in it.
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame && r.ResumeFrame <= clock.FrameCount) endOfFrame.Add(r);
        }
        // Checked again because a routine resumed earlier in this loop may have stopped this one.
        foreach (var r in endOfFrame) if (!r.IsDone) Advance(r);
        endOfFrame.Clear();
        inEndOfFrame = false;
    }

    /// <summary>
    /// A condition that throws ends its routine and counts as not ready, so Tick does not advance
    /// it.
    /// </summary>
    private bool Check(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            Fail(r, e);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            // The body may have stopped its own routine during MoveNext, in which case what it
            // yielded no longer matters.
            if (r.IsDone) return;
            if (!moved)
            {
                // A finished nested iterator hands control back to the one that yielded it, within
                // the same frame; an empty stack ends the routine.
                r.Stack.Pop();
                continue;
            }
            if (Consume(r, top.Current)) return;
        }
    }

    /// <summary>Reads a yielded value into the routine's wait state. False means run on at once.</summary>
    private bool Consume(Routine r, object? value)
    {
        long frame = clock.FrameCount;
        r.ResumeFrame = frame + 1;
        switch (value)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                return true;
            case Wait.SecondsWait s:
                r.Kind = Routine.WaitKind.Seconds;
                // Copied out now, since Wait.Seconds hands out one shared instance per thread and
                // its next call overwrites the duration.
                r.Remaining = s.Duration;
                return true;
            case Wait.UntilWait u:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = u.Condition;
                return true;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                // Yielded during the end-of-frame phase: the end of the next frame.
                r.ResumeFrame = inEndOfFrame ? frame + 1 : frame;
                return true;
            case Task t:
                r.Kind = Routine.WaitKind.Task;
                r.Task = t;
                return true;
            case AsyncOperation op:
                // A finished operation costs no frame, unlike a finished Task or Routine, which
                // still resumes in the next frame at the earliest.
                if (op.isDone) return false;
                r.Kind = Routine.WaitKind.Operation;
                r.Operation = op;
                return true;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                // The nested iterator goes on top and starts at once, so nesting adds no frame of
                // delay.
                r.Stack.Push(nested);
                return false;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private void Fail(Routine r, Exception e)
    {
        // Reflection wraps what the called code threw; the inner exception is the one worth
        // logging.
        var top = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
        log.Error($"routine {r.Name} on {r.Owner.Owner?.Path}: {top.GetType().Name}: {top.Message}\n{top.StackTrace}");
        r.Stop();
    }
}
