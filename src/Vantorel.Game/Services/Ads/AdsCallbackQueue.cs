namespace Vantorel.Services.Ads;

/// <summary>Brings the networks' callbacks to the main thread, in order. It must be created before the <see cref="AdsManager"/>.</summary>
public sealed class AdsCallbackQueue : Component
{
    private static AdsCallbackQueue? instance;

    private readonly Queue<Action> pending = [];

    static AdsCallbackQueue() => World.Stopped += () => instance = null;

    public static AdsCallbackQueue Instance =>
        instance ?? throw new InvalidOperationException("The scene has no AdsCallbackQueue object. Add one.");

    public static bool Exists => instance is not null;

    /// <summary>Safe on any thread, like every form of it.</summary>
    public void Enqueue(IEnumerable<Wait> routine)
    {
        lock (pending)
            pending.Enqueue(() => StartRoutine(routine));
    }

    public void Enqueue(Action action) => Enqueue(AsRoutine(action));

    public void Enqueue<T>(Action<T> action, T argument) => Enqueue(() => action(argument));

    /// <summary>The task ends once the action has run, with the action's exception if it threw one.</summary>
    public Task<bool> EnqueueAsync(Action action)
    {
        var task = new Task<bool>(() =>
        {
            action();
            return true;
        });
        Enqueue(() => task.RunSynchronously(TaskScheduler.Default));
        return task;
    }

    protected override void OnCreate()
    {
        if ((instance ??= this) == this)
            Object.KeepAcrossScenes();
    }

    protected override void Update()
    {
        lock (pending)
        {
            while (pending.TryDequeue(out var action))
                action();
        }
    }

    // As a routine of its own, a callback that throws does not hold up the ones behind it.
    private static IEnumerable<Wait> AsRoutine(Action action)
    {
        action();
        yield break;
    }
}
