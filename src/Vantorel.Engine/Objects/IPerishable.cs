using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Engine.Objects;

/// <summary>Something that may be destroyed while references to it remain.</summary>
public interface IPerishable
{
    bool IsDestroyed { get; }
}

public static class Perishables
{
    /// <summary>The one test for "if present": neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IPerishable { IsDestroyed: true });

    /// <inheritdoc cref="Exists(object?)"/>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <inheritdoc cref="Exists(object?)"/>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };
}
