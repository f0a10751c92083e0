using System.Collections.Concurrent;

namespace Vantorel.Engine;

/// <summary>Brings the results of other threads into the frame loop.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> posted = new();
    private static readonly List<(Task Task, Action Then)> awaited = [];

    /// <summary>Runs the action at the start of the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Calls back at the start of the first frame after the task has ended, however it ended.</summary>
    public static void When<TTask>(TTask task, Action<TTask> then)
        where TTask : Task => awaited.Add((task, () => then(task)));

    internal static bool HasEnded(Task task)
    {
        if (!World.Options.RealTime)
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return task.IsCompleted;
    }

    internal static void Drain()
    {
        for (var i = 0; i < awaited.Count; i++)
        {
            if (!HasEnded(awaited[i].Task))
                continue;
            posted.Enqueue(awaited[i].Then);
            awaited.RemoveAt(i--);
        }

        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception) when (Log.Survive(exception)) { }
        }
    }

    internal static void Reset()
    {
        posted.Clear();
        awaited.Clear();
    }
}
