using System.Collections;
using System.Reflection;
using Vantorel.Data;

namespace Vantorel.Tools.Check.Economy;

/// <summary>
/// Every accessor of the hub has its asset, and the asset is filled: each of its authored lists that the game reads
/// holds something, so no screen or rule meets an empty catalogue where content was meant to be.
/// </summary>
public sealed class ResourceHubRule : IContentRule
{
    /// <summary>Lists that are rightly empty as authored, by asset.</summary>
    private static readonly Dictionary<string, string[]> LeftEmpty = new()
    {
        // The player's own items: a fresh profile has none until the first grant.
        [nameof(GameResource.PlayerInventory)] = ["every field"],
        // The sale event sells from its queues; its own pack list is the shop category's and stays unused.
        [nameof(GameResource.FakeShopEventData)] = ["packs"],
    };

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        foreach (var accessor in typeof(GameResource).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (!accessor.PropertyType.IsAssignableTo(typeof(Asset)))
                continue;
            var asset = accessor.GetValue(null);
            if (asset is null)
            {
                yield return $"Data/{accessor.Name}: the resource hub needs this {accessor.PropertyType.Name}";
                continue;
            }
            var allowed = LeftEmpty.GetValueOrDefault(accessor.Name, []);
            foreach (var empty in EmptyLists(asset).Except(allowed))
                yield return $"Data/{accessor.Name}: {empty} is empty";
        }
    }

    /// <summary>The public list fields of an asset that hold nothing, or the asset itself when it has no content at all.</summary>
    internal static IEnumerable<string> EmptyLists(object asset)
    {
        var fields = asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        var lists = fields
            .Where(field => field.FieldType != typeof(string) && field.FieldType.IsAssignableTo(typeof(IEnumerable)))
            .ToList();
        if (lists.Count == 0)
        {
            if (fields.All(field => IsDefault(field.GetValue(asset))))
                yield return "every field";
            yield break;
        }
        foreach (var list in lists)
            if (list.GetValue(asset) is not IEnumerable items || !items.GetEnumerator().MoveNext())
                yield return list.Name;
    }

    private static bool IsDefault(object? value) =>
        value is null
        || (value.GetType().IsValueType && value.Equals(Activator.CreateInstance(value.GetType())))
        || value is "";
}
