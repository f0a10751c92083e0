namespace Vantorel.Core;

/// <summary>A user of a navigation action that has its press reported.</summary>
public interface INamedButton
{
    /// <summary>What analytics calls it; empty to report nothing.</summary>
    string NameButton { get; }
}
