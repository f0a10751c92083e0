using Vantorel.Match;

namespace Vantorel.Tools.Sim;

/// <summary>The three difficulties of a campaign level, by the names that a player reads.</summary>
internal static class Difficulties
{
    public static readonly DifficultMode[] All = [DifficultMode.Medium, DifficultMode.Hard, DifficultMode.Crazy];

    /// <summary>One of the three by its name in code, or none: the game plays no other.</summary>
    public static DifficultMode? Read(string word) =>
        All.Where(each => each.ToString().Equals(word, StringComparison.OrdinalIgnoreCase))
            .Cast<DifficultMode?>()
            .FirstOrDefault();

    public static string Name(DifficultMode difficulty) =>
        difficulty switch
        {
            DifficultMode.Medium => "easy",
            DifficultMode.Hard => "medium",
            _ => "hard",
        };
}
