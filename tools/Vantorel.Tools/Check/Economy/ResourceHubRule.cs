using System.Reflection;
using Vantorel.Data;

namespace Vantorel.Tools.Check.Economy;

/// <summary>Every accessor of the hub has its asset.</summary>
public sealed class ResourceHubRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        from accessor in typeof(GameResource).GetProperties(BindingFlags.Public | BindingFlags.Static)
        where accessor.PropertyType.IsAssignableTo(typeof(Asset)) && accessor.GetValue(null) is null
        select $"Data/{accessor.Name}: the resource hub needs this {accessor.PropertyType.Name}";
}
