namespace Vantorel.Core.Scheduling;

/// <summary>Waits beyond those of <see cref="Engine.Routines.Wait"/>, which are plain values and so need no cache.</summary>
public static class Yielder
{
    /// <summary>Scaled seconds, exactly as given.</summary>
    public static Wait Wait(float seconds) => Engine.Routines.Wait.Seconds(seconds);

    public static Wait WaitForMiliseconds(uint milliseconds) => Wait(milliseconds / 1000f);

    /// <summary>Waits for background work, and schedules the callback that fits its outcome.</summary>
    public static Wait WaitForTaskCompletion(Task task, Action? onCompleted, Action<string>? onFailed) =>
        Engine.Routines.Wait.For(Report(task, onCompleted, onFailed));

    /// <inheritdoc cref="WaitForTaskCompletion(Task, Action?, Action{string}?)"/>
    public static Wait WaitForTaskCompletion<T>(Task<T> task, Action<T>? onCompleted, Action<string>? onFailed) =>
        Engine.Routines.Wait.For(Report(task, () => onCompleted?.Invoke(task.Result), onFailed));

    private static IEnumerable<Wait> Report(Task task, Action? onCompleted, Action<string>? onFailed)
    {
        yield return Engine.Routines.Wait.For(task);
        if (task.IsCompletedSuccessfully)
            Callback.CallSchedule(onCompleted);
        else
            Callback.CallSchedule(onFailed, task.Exception?.GetBaseException().Message ?? "The task was cancelled.");
    }
}
