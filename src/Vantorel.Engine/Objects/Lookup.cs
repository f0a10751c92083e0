namespace Vantorel.Engine.Objects;

/// <summary>Finds components, by class or interface, and objects, by name.</summary>
public static class Lookup
{
    public static T? Get<T>(this SceneObject sceneObject)
        where T : class
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>A component whose absence is a mistake in the content.</summary>
    public static T Require<T>(this SceneObject sceneObject)
        where T : class =>
        sceneObject.Get<T>() ?? throw new InvalidOperationException($"{sceneObject} has no {typeof(T).Name}.");

    public static T GetOrAdd<T>(this SceneObject sceneObject)
        where T : Component => sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static List<T> GetAll<T>(this SceneObject sceneObject)
        where T : class => [.. sceneObject.Components.ToArray().OfType<T>()];

    /// <summary>The nearest one on the object or its ancestors.</summary>
    public static T? GetInParents<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() ?? sceneObject.Parent?.GetInParents<T>();

    /// <summary>The first one on the object or its descendants, depth first.</summary>
    public static T? GetInChildren<T>(this SceneObject sceneObject, bool includeInactive = false)
        where T : class
    {
        var found = sceneObject.Get<T>();
        for (var child = sceneObject.FirstChild; found is null && child is not null; child = child.NextSibling)
        {
            if (child.Active || includeInactive)
                found = child.GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>All on the object and its descendants, depth first, appended to <paramref name="found"/> if given.</summary>
    public static List<T> GetAllInChildren<T>(
        this SceneObject sceneObject,
        bool includeInactive = false,
        List<T>? found = null
    )
        where T : class
    {
        found ??= [];
        foreach (var component in sceneObject.Components)
        {
            if (component is T match)
                found.Add(match);
        }

        for (var child = sceneObject.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child.Active || includeInactive)
                child.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    /// <summary>The direct child of that name, active or not.</summary>
    public static SceneObject? FindChild(this SceneObject sceneObject, string name)
    {
        var child = sceneObject.FirstChild;
        while (child is not null && child.Name != name)
            child = child.NextSibling;
        return child;
    }

    /// <summary>The least deep descendant of that name, active or not.</summary>
    public static SceneObject? FindDescendant(this SceneObject sceneObject, string name) =>
        sceneObject.Descendants().FirstOrDefault(descendant => descendant.Name == name);

    /// <summary>All descendants, level by level.</summary>
    public static IEnumerable<SceneObject> Descendants(this SceneObject sceneObject)
    {
        var open = new Queue<SceneObject>(sceneObject.Children);
        while (open.TryDequeue(out var next))
        {
            yield return next;
            foreach (var child in next.Children)
                open.Enqueue(child);
        }
    }
}
