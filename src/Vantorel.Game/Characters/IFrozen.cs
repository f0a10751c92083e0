namespace Vantorel.Characters;

/// <summary>A mover that frost can stop.</summary>
public interface IFrozen
{
    bool IsFrozen { get; }

    FrozenEvent OnFrozen { get; }

    /// <summary>Freezes for so many real seconds. A negative duration thaws at once.</summary>
    void Frozen(float duration, Action? onComplete);
}

/// <summary>Carries true on freezing and false on thawing.</summary>
public sealed class FrozenEvent : Signal<bool>;
