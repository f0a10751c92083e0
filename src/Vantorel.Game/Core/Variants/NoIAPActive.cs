namespace Vantorel.Core.Variants;

/// <summary>Marks an object that only an edition without a store shows.</summary>
public sealed class NoIAPActive : Component
{
    /// <summary>Whether it would show in such an edition. This one has a store, and does the opposite.</summary>
    public bool active;

    protected override void OnEnabled() => Object.Active = !active;
}
