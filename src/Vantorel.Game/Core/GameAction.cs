namespace Vantorel.Core;

/// <summary>Something to do, chosen in content by a screen, item or pack that need not know what it is.</summary>
public abstract class GameAction : Asset
{
    public void Execute() => Execute(null, null);

    public void Execute(object? user) => Execute(user, null);

    /// <param name="user">Whatever triggers the action.</param>
    /// <param name="onCompleted">Called once it is done, which may be before this returns.</param>
    public abstract void Execute(object? user, Action? onCompleted);
}

/// <summary>An authored action that is done to a target.</summary>
public abstract class GameAction<T> : Asset
{
    public abstract void Execute(T target, object? user, Action? onCompleted);
}
