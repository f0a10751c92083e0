/*
 * Drives nested iterators as one routine, with the innermost in `steps` and those that await it
 * stacked in `callers`. `Begin` runs the code up to its first wait; after that `ResumeIfDue` is
 * called in each frame phase and goes on once the stored wait is due. A null `steps` marks the
 * end, whether the iterators ran out, `Stop` was called or an exception was survived.
 */
namespace Vantorel.Engine.Routines;

/// <summary>A started iterator, stepped whenever the thing that it waits for has come.</summary>
public sealed class Routine
{
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double wakeTime;
    private long waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait>? steps) => (Owner, this.steps) = (owner, steps);

    public bool IsRunning => steps is not null;

    internal Component Owner { get; }

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks do not run. Harmless once it has ended.</summary>
    public void Stop()
    {
        if (steps is null)
            return;
        (steps, callers) = (null, null);
        Owner.Object.Routines?.Remove(this);
    }

    internal void ResumeIfDue(FramePhase phase)
    {
        try
        {
            // Inside the try because `IsDue` may run a caller's condition, and one that throws
            // ends the routine too.
            if (steps is not null && IsDue(phase))
                RunToNextWait();
        }
        catch (Exception exception) when (Log.Survive(exception))
        {
            Stop();
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception exception) when (Log.Survive(exception))
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (steps is { } current)
        {
            var yielded = current.MoveNext();
            // The iterator may have stopped this very routine; going on could let `Call` set
            // `steps` again and revive it.
            if (steps is null)
                return;

            if (!yielded)
                ReturnToCaller();
            else if (current.Current is { Kind: WaitKind.Steps, Subject: IEnumerable<Wait> inner })
                Call(current, inner);
            else if (BeginWaiting(current.Current))
                return;
        }
    }

    private void Call(IEnumerator<Wait> caller, IEnumerable<Wait> inner)
    {
        (callers ??= new()).Push(caller);
        // Not advanced here: the loop in `RunToNextWait` does so at once, in the same frame.
        steps = inner.GetEnumerator();
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
            steps = callers.Pop();
        else
            Stop();
    }

    /// <summary>False when what is waited for has already come.</summary>
    private bool BeginWaiting(Wait next)
    {
        wait = next;
        waitingSinceFrame = Time.Frame;
        wakeTime = (next.Kind == WaitKind.RealSeconds ? Time.RealElapsed : Time.Elapsed) + next.Duration;
        // Conditions and routines are tested at once, so one already met costs no frame; other
        // kinds return to the runner first.
        return next.Kind is not (WaitKind.Until or WaitKind.While or WaitKind.Routine) || !HasCome();
    }

    /// <summary>
    /// The frame check keeps a wait begun during the updates of frame 10 from ending in that
    /// frame's `AfterUpdate`; it is due in 11 at the earliest.
    /// </summary>
    private bool IsDue(FramePhase phase) =>
        wait.Kind switch
        {
            WaitKind.FixedStep => phase == FramePhase.FixedStep,
            WaitKind.EndOfFrame => phase == FramePhase.EndOfFrame,
            _ => phase == FramePhase.AfterUpdate && Time.Frame > waitingSinceFrame && HasCome(),
        };

    private bool HasCome() =>
        wait.Kind switch
        {
            WaitKind.Seconds => Time.Elapsed >= wakeTime - Time.Tolerance,
            WaitKind.RealSeconds => Time.RealElapsed >= wakeTime - Time.Tolerance,
            WaitKind.Until => ((Func<bool>)wait.Subject!)(),
            WaitKind.While => !((Func<bool>)wait.Subject!)(),
            WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
            WaitKind.Task => MainThread.HasEnded((Task)wait.Subject!),
            _ => true,
        };
}
