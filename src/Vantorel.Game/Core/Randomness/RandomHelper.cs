namespace Vantorel.Core.Randomness;

/// <summary>Something that carries its own chance, in percent.</summary>
public interface IProbabilitiable
{
    int GetProbability();
}

/// <summary>Percent rolls, weighted picks and shuffles.</summary>
public static class RandomHelper
{
    /// <summary>True when a roll from 1 to 100 reaches the value, so a higher value is a smaller chance.</summary>
    public static bool RandomWithPercent(int value) => Roll() >= value;

    /// <summary>True when a roll from 0 to 100 reaches the value, so a higher value is a smaller chance.</summary>
    public static bool RandomWithPercent(float value) => Rng.Range(0f, 100f) >= value;

    /// <summary>The index of the entry that a roll from 1 to 100 falls on; 0 when the percents fall short of it.</summary>
    public static int RandomWithPercent(IReadOnlyList<float> percents) =>
        Math.Max(0, WeightedIndex(percents, percent => percent));

    /// <inheritdoc cref="RandomWithPercent(IReadOnlyList{float})"/>
    public static int RandomWithPercent(IReadOnlyList<int> percents) =>
        Math.Max(0, WeightedIndex(percents, percent => percent));

    /// <summary>The item that a roll from 1 to 100 falls on; nothing when the chances fall short of it.</summary>
    public static T? RandomWithPercent<T>(IReadOnlyList<T> items)
        where T : IProbabilitiable =>
        WeightedIndex(items, item => item.GetProbability()) is >= 0 and var index ? items[index] : default;

    public static T? RandomInCollection<T>(IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[Rng.Range(0, items.Count)] : default;

    /// <summary>Several elements in the order drawn; null when there are too few to draw from.</summary>
    public static List<T>? RandomInCollection<T>(IReadOnlyList<T> items, int number, bool duplicate = false)
    {
        if (!duplicate && items.Count < number)
        {
            Logs.LogError("Can't Random Collection because out of range");
            return null;
        }

        var picked = new List<int>();
        while (picked.Count < number)
        {
            var index = Rng.Range(0, items.Count);
            if (duplicate || !picked.Contains(index))
                picked.Add(index);
        }

        return picked.ConvertAll(index => items[index]);
    }

    public static void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Rng.Range(0, last + 1);
            (items[other], items[last]) = (items[last], items[other]);
        }
    }

    private static int Roll() => Rng.Range(1, 101);

    private static int WeightedIndex<T>(IReadOnlyList<T> items, Func<T, float> percentOf)
    {
        var roll = Roll();
        var sum = 0f;
        for (var index = 0; index < items.Count; index++)
        {
            sum += percentOf(items[index]);
            if (sum >= roll)
                return index;
        }

        return -1;
    }
}
