using Vantorel.Data.Fusions;

namespace Vantorel.Popups.Fusion;

/// <summary>
/// How a lucky material moves points from the last outcome of a fusion, the failure, to the others. Adding and
/// removing apply opposite fixed changes, so the chances depend only on which materials are chosen.
/// </summary>
public static class FusionOdds
{
    /// <remarks>Nothing is clamped: content keeps the points moved below the last outcome's chance.</remarks>
    public static void AddLuckyProbability(IReadOnlyList<ProbabilityFusionItem> outcomes, int points) =>
        Move(outcomes, points, 1);

    public static void RemoveLuckyProbability(IReadOnlyList<ProbabilityFusionItem> outcomes, int points) =>
        Move(outcomes, points, -1);

    private static void Move(IReadOnlyList<ProbabilityFusionItem> outcomes, int points, int sign)
    {
        var others = outcomes.Count - 1;
        if (others < 1)
            return;

        var share = (int)MathF.Floor((float)points / others);
        var rest = points - others * share;
        var sum = 0;
        for (var index = 0; index < others; index++)
        {
            outcomes[index].probability += sign * share;
            sum += outcomes[index].probability;
        }

        outcomes[0].probability += sign * rest;
        outcomes[^1].probability = 100 - sign * rest - sum;
    }
}
