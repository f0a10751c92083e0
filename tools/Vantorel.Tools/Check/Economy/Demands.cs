using Vantorel.Core;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Lets a rule list what it asks of something, and get back the lines for what does not hold.</summary>
internal static class Demands
{
    public static IEnumerable<string> Of(object subject, params (bool Holds, string Otherwise)[] demands) =>
        demands.Where(demand => !demand.Holds).Select(demand => $"{subject}: {demand.Otherwise}");

    public static (bool, string) Text(string key) =>
        (Localization.TryGetTranslation(key, out _), $"there is no text '{key}'");

    public static bool AreDistinct<T>(this IEnumerable<T> values) =>
        values.CountBy(value => (object?)value ?? "").All(each => each.Value == 1);
}
