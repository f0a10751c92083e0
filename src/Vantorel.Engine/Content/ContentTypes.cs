/*
 * Indexes the concrete, non-generic classes of the engine and the given assemblies by simple name,
 * and creates one instance of each importer among them. Find narrows namesakes by kind and
 * qualified name, and fails unless exactly one is left.
 */
using System.Reflection;

namespace Vantorel.Engine.Content;

/// <summary>The classes that content may name.</summary>
internal sealed class ContentTypes
{
    private readonly ILookup<string, Type> byName;

    public ContentTypes(IEnumerable<Assembly> assemblies)
    {
        // Without Distinct, an engine assembly that is also passed in would make its names
        // ambiguous.
        var types = assemblies
            .Prepend(typeof(World).Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
            .ToList();
        byName = types.ToLookup(type => type.Name);
        Importers =
        [
            .. types
                .Where(type => type.IsAssignableTo(typeof(IContentImporter)))
                .Select(type => (IContentImporter)Activator.CreateInstance(type)!),
        ];
    }

    public IReadOnlyList<IContentImporter> Importers { get; }

    /// <summary>The class of that name that is a <paramref name="kind"/>. "Owner.Name" tells namesakes apart.</summary>
    public Type Find(string name, Type kind, Place place)
    {
        // "Door.State" is looked up as "State", then matched against the end of
        // ".Game.Door.State". The leading dot keeps "BigDoor.State" from matching.
        var matches = byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(kind))
            .Where(type => $".{type.FullName}".Replace('+', '.').EndsWith($".{name}", StringComparison.Ordinal))
            .ToList();
        return matches switch
        {
            [var only] => only,
            [] => throw new ContentException(place, $"there is no {kind.Name} class named '{name}'"),
            _ => throw new ContentException(place, $"'{name}' could be {string.Join(" or ", matches)}"),
        };
    }
}
