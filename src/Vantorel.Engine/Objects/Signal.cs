namespace Vantorel.Engine.Objects;

/// <summary>An event that content can bind to methods, and that code can listen to as well.</summary>
public abstract class SignalBase
{
    /// <summary>The calls bound in content. They run before the listeners added by code.</summary>
    public BoundCall[] calls = [];

    /// <summary>Silences the calls bound in content, but not the listeners added by code.</summary>
    public bool CallsMuted { get; set; }

    /// <summary>Whether invoking it would reach anything: a call bound in content or a listener.</summary>
    public abstract bool IsBound { get; }

    private protected void InvokeCalls(object? argument)
    {
        if (CallsMuted)
            return;
        foreach (var call in calls)
            call.Invoke(argument);
    }
}

/// <inheritdoc/>
public class Signal : SignalBase
{
    private Action? listeners;

    public override bool IsBound => calls.Length > 0 || listeners is not null;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners added by code; the calls bound in content stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        InvokeCalls(null);
        listeners?.Invoke();
    }
}

/// <inheritdoc/>
public class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    public override bool IsBound => calls.Length > 0 || listeners is not null;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    /// <summary>Removes the listeners added by code; the calls bound in content stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        if (calls.Length > 0)
            InvokeCalls(argument);
        listeners?.Invoke(argument);
    }
}
