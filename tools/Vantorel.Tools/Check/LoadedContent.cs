using System.Collections;

namespace Vantorel.Tools.Check;

/// <summary>Every asset, object, component and record of the content, each with the path that it was written under.</summary>
public sealed class LoadedContent
{
    private readonly List<(string Path, object Thing)> things = [];
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

    public LoadedContent(IReadOnlyDictionary<string, object> loaded)
    {
        // Whatever has a path of its own is listed under it, not under the first thing that refers to it.
        seen.UnionWith(loaded.Values);
        foreach (var (path, thing) in loaded)
            Add(path, thing);
    }

    public IEnumerable<(string Path, T Value)> All<T>() =>
        things.Where(each => each.Thing is T).Select(each => (each.Path, (T)each.Thing));

    private void Add(string path, object thing)
    {
        things.Add((path, thing));
        foreach (var part in PartsOf(thing))
        {
            // A reference into a template leads to its root, which is new only for one that was written in place.
            var next = thing is SceneObject ? part : ((part as Component)?.Object ?? part as SceneObject)?.Root ?? part;
            if (next is not (null or string or Enum) && !next.GetType().IsPrimitive && seen.Add(next))
                Add(path, next);
        }
    }

    private static IEnumerable<object?> PartsOf(object thing) =>
        thing switch
        {
            SceneObject sceneObject => [.. sceneObject.Components, .. sceneObject.Children],
            IDictionary dictionary => dictionary.Values.Cast<object?>(),
            IList list => list.Cast<object?>(),
            _ => ContentFields.Of(thing.GetType()).Select(field => field.GetValue(thing)),
        };
}
