namespace Vantorel.Core;

/// <summary>Something to test, chosen in content.</summary>
public abstract class GameCondition : Asset
{
    /// <param name="target">Whatever asks; null for a condition on the game as a whole.</param>
    public abstract bool CheckCondition(object? target);
}

/// <summary>A condition that only a target of one type can meet.</summary>
public abstract class GameCondition<T> : GameCondition
{
    public sealed override bool CheckCondition(object? target) => target is T typed && CheckCondition(typed);

    public abstract bool CheckCondition(T target);
}
