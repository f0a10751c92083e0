namespace Vantorel.Core.Scheduling;

/// <summary>Calls that skip a missing callback, at once or later on the main thread.</summary>
public static class Callback
{
    public static void Call(Action? callback) => callback?.Invoke();

    public static void Call<T>(Action<T>? callback, T value) => callback?.Invoke(value);

    public static void Call<T1, T2>(Action<T1, T2>? callback, T1 value1, T2 value2) => callback?.Invoke(value1, value2);

    /// <summary>Calls back after real seconds, and then calls <paramref name="finish"/>. Safe on any thread.</summary>
    public static void CallSchedule(Action? callback, float delayTime = 0, Action? finish = null)
    {
        if (callback is not null)
            Excutor.Schedule(callback + finish, delayTime, ignoreTimeScale: true);
    }

    /// <inheritdoc cref="CallSchedule(Action?, float, Action?)"/>
    public static void CallSchedule<T>(Action<T>? callback, T value, float delayTime = 0, Action? finish = null)
    {
        if (callback is not null)
            CallSchedule(() => callback(value), delayTime, finish);
    }
}
