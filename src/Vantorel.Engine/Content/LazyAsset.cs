namespace Vantorel.Engine.Content;

/// <summary>A reference whose target is loaded on first use.</summary>
public interface ILazyAsset
{
    string Path { get; }

    object Load();
}

/// <inheritdoc cref="ILazyAsset"/>
public sealed class LazyAsset<T>(string path) : ILazyAsset
    where T : class
{
    public string Path => path;

    /// <summary>The last part of its path.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    public T Value => field ??= Assets.Load<T>(path);

    object ILazyAsset.Load() => Value;

    public override string ToString() => path;
}
