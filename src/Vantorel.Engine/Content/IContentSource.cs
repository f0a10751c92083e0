namespace Vantorel.Engine.Content;

/// <summary>Where content files come from. File names use '/' and keep their extensions.</summary>
public interface IContentSource
{
    IEnumerable<string> Files { get; }

    string Read(string file);
}

/// <summary>The files below a folder on disk.</summary>
public sealed class FolderContent(string folder) : IContentSource
{
    public IEnumerable<string> Files =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    public string Read(string file) => File.ReadAllText(Path.Combine(folder, file));
}

/// <summary>Files held in memory, laid over another source if one is given.</summary>
public sealed class MemoryContent(IContentSource? beneath = null) : IContentSource
{
    private readonly Dictionary<string, string> texts = [];

    public IEnumerable<string> Files => texts.Keys.Union(beneath?.Files ?? []);

    public string this[string file]
    {
        set => texts[file] = value;
    }

    public string Read(string file) =>
        texts.GetValueOrDefault(file) ?? beneath?.Read(file) ?? throw new FileNotFoundException(file);
}
