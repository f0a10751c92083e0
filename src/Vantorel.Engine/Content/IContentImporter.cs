namespace Vantorel.Engine.Content;

/// <summary>Turns one kind of file, other than YAML, into assets. Every class that implements it is found and used.</summary>
public interface IContentImporter
{
    /// <summary>The extensions that it reads, with their dots.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <exception cref="FormatException">The text is malformed.</exception>
    ImportedFile Import(string text);
}

/// <summary>What a file gives: one asset for the whole, and perhaps further ones that are named as if it were a folder.</summary>
public sealed record ImportedFile(Asset Whole, IReadOnlyDictionary<string, Asset>? Parts = null);

internal sealed class TextImporter : IContentImporter
{
    public IReadOnlyList<string> Extensions => [".json", ".txt"];

    public ImportedFile Import(string text) => new(new TextAsset(text));
}
