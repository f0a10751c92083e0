namespace Vantorel.Engine.Objects;

/// <summary>Makes live copies of templates and of live objects. The copy's first hooks run inside the call.</summary>
public static class Copying
{
    /// <summary>Copies the tree under a parent, or into the scene, with the original's local pose.</summary>
    public static SceneObject Copy(this SceneObject original, SceneObject? parent = null) =>
        Enter(Copier.CopyTree(original), parent);

    /// <summary>Copies the tree to a place in the world.</summary>
    public static SceneObject Copy(
        this SceneObject original,
        Vector2 position,
        float rotation = 0,
        SceneObject? parent = null
    )
    {
        var copy = Copier.CopyTree(original);
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = rotation - (parent?.Rotation ?? 0);
        return Enter(copy, parent);
    }

    /// <summary>Copies the tree switched off, so that none of its hooks run until it is activated.</summary>
    public static SceneObject CopyInactive(this SceneObject original, SceneObject? parent = null)
    {
        var copy = Copier.CopyTree(original);
        copy.Active = false;
        return Enter(copy, parent);
    }

    /// <summary>Copies the component's whole object, and gives the same component of the copy.</summary>
    public static T Copy<T>(this T original, SceneObject? parent = null)
        where T : Component => original.TwinOn(original.Object.Copy(parent));

    /// <inheritdoc cref="Copy{T}(T, SceneObject?)"/>
    public static T Copy<T>(this T original, Vector2 position, float rotation = 0, SceneObject? parent = null)
        where T : Component => original.TwinOn(original.Object.Copy(position, rotation, parent));

    /// <summary>The component that stands in a copy of this one's object where this one stands.</summary>
    public static T TwinOn<T>(this T original, SceneObject copy)
        where T : Component
    {
        var components = original.Object.Components;
        var index = 0;
        while (components[index] != original)
            index++;
        return index < copy.Components.Length && copy.Components[index] is T twin ? twin : copy.Require<T>();
    }

    private static SceneObject Enter(SceneObject copy, SceneObject? parent)
    {
        copy.Link(parent ?? Scenes.Root);
        Lifecycle.Refresh(copy);
        return copy;
    }
}
