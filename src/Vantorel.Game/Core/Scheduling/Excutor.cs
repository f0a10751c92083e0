/*
 * Collects tasks and routines in two thread-safe queues, which Update empties on the main thread.
 * Delayed work travels as a routine that waits and then puts its task in the task queue. The
 * queues are static, so work can be queued before the object exists; Wake has it made.
 */
using System.Collections.Concurrent;

namespace Vantorel.Core.Scheduling;

/// <summary>Runs work from any thread on the main thread, in the order given, whatever scenes come and go.</summary>
public sealed class Excutor : SingletonFreeAlive<Excutor>
{
    private static readonly ConcurrentQueue<Action> tasks = new();
    private static readonly ConcurrentQueue<IEnumerable<Wait>> enumerators = new();

    static Excutor() => World.Stopped += Reset;

    public static void Schedule(Action task, float delayTime = 0, bool ignoreTimeScale = false)
    {
        // A negative delay skips the wait but still takes the routine path, so the task runs after
        // those already queued.
        if (delayTime != 0)
        {
            Schedule(Delayed(task, delayTime, ignoreTimeScale));
            return;
        }

        tasks.Enqueue(task);
        Wake();
    }

    public static void Schedule(IEnumerable<Wait> routine)
    {
        enumerators.Enqueue(routine);
        Wake();
    }

    protected override void Update()
    {
        // A task queued by a running task is also run in this same loop.
        while (tasks.TryDequeue(out var task))
            task();
        while (enumerators.TryDequeue(out var routine))
            StartRoutine(routine);
    }

    // Only the main thread may make the scheduler's object.
    private static void Wake()
    {
        if (!HasInstance)
            MainThread.Post(static () => Instance.Preload());
    }

    private static IEnumerable<Wait> Delayed(Action task, float delayTime, bool ignoreTimeScale)
    {
        if (delayTime > 0)
            yield return ignoreTimeScale ? Wait.RealSeconds(delayTime) : Wait.Seconds(delayTime);
        Schedule(task);
    }

    private static void Reset()
    {
        tasks.Clear();
        enumerators.Clear();
    }
}
