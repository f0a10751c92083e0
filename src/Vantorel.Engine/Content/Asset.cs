namespace Vantorel.Engine.Content;

/// <summary>Data loaded from content: one mutable instance for the life of the process. Its public fields are authored.</summary>
public abstract class Asset
{
    /// <summary>Where in the content it was written; empty for one made by code.</summary>
    public string AssetPath { get; internal set; } = "";

    /// <summary>The last part of its path.</summary>
    public string AssetName => AssetPath[(AssetPath.LastIndexOf('/') + 1)..];

    public override string ToString() => AssetPath.Length > 0 ? AssetPath : GetType().Name;

    /// <summary>Runs once, when this asset and everything that it refers to has its fields.</summary>
    protected virtual void OnAssetLoaded() { }

    internal void NotifyLoaded() => OnAssetLoaded();
}

/// <summary>The text of a .json or .txt file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
