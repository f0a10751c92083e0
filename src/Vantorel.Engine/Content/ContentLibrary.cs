using System.Reflection;
using Vantorel.Engine.Content.Binding;
using Vantorel.Engine.Content.Documents;

namespace Vantorel.Engine.Content;

/// <summary>Finds what a path names, loads it once and keeps it.</summary>
public sealed class ContentLibrary
{
    private const string Yaml = ".yaml";

    private static readonly Dictionary<string, ContentTypes> typesByAssemblies = [];

    private readonly IContentSource source;
    private readonly Dictionary<string, string> fileByPath = [];
    private readonly Dictionary<string, ImportedFile> imported = [];
    private readonly Dictionary<string, object> loaded = [];
    private readonly Expander expander;
    private readonly ContentBinder binder;

    // What the load in progress has added: announced when all of it is whole, forgotten if any of it fails.
    private readonly List<string> pathsInProgress = [];
    private readonly List<Asset> assetsInProgress = [];
    private int depth;

    internal ContentLibrary(IContentSource source, IReadOnlyList<Assembly> assemblies)
    {
        this.source = source;
        var key = string.Join(';', assemblies);
        Types = typesByAssemblies.TryGetValue(key, out var types) ? types : typesByAssemblies[key] = new(assemblies);
        binder = new ContentBinder(this);

        foreach (var file in source.Files.Where(file => IsYaml(file) || ImporterOf(file) is not null))
        {
            if (!fileByPath.TryAdd(file[..file.LastIndexOf('.')], file))
                throw new ContentException(new Place(file, 0), "another file has the same path");
        }

        // Every text is read now, so that a library over the same texts as one before it can expand as that one did.
        expander = Expander.Over(
            fileByPath
                .Where(pair => IsYaml(pair.Value))
                .ToDictionary(pair => pair.Key, pair => (pair.Value, source.Read(pair.Value)))
        );
    }

    /// <summary>The path of every file, in order.</summary>
    public IEnumerable<string> FilePaths => fileByPath.Keys.Order(StringComparer.Ordinal);

    /// <summary>Everything loaded so far, by path.</summary>
    public IReadOnlyDictionary<string, object> Loaded => loaded;

    internal ContentTypes Types { get; }

    public bool Exists(string path) =>
        loaded.ContainsKey(path) || fileByPath.ContainsKey(path) || EntriesOf(FolderOf(path)).Contains(NameOf(path));

    /// <summary>A table's or drawing's entries in the order written; a folder's files in the order of their names.</summary>
    public IReadOnlyList<string> List(string folder) =>
        fileByPath.ContainsKey(folder)
            ? [.. EntriesOf(folder).Select(name => $"{folder}/{name}")]
            : [.. FilePaths.Where(path => FolderOf(path) == folder)];

    /// <summary>
    /// The paths in a file that can be loaded. It leaves out what only exists to be extended (<c>abstract: true</c>),
    /// and the shared formulas.
    /// </summary>
    public IEnumerable<string> LoadablePathsIn(string filePath)
    {
        if (filePath == Expander.FormulasPath)
            return [];
        if (!IsYaml(fileByPath[filePath]))
            return List(filePath).Prepend(filePath);
        var paths = expander.IsTable(filePath) ? List(filePath) : [filePath];
        return paths.Where(path => !expander.IsAbstract(path));
    }

    /// <summary>The asset or template at the path.</summary>
    public object Load(string path) => Load(path, typeof(object));

    internal object Load(string path, Type kind, Place? namedAt = null)
    {
        var found = loaded.GetValueOrDefault(path) ?? LoadNew(path, namedAt);
        if (kind.IsInstanceOfType(found))
            return found;
        return (found as SceneObject)?.Components.ToArray().FirstOrDefault(kind.IsInstanceOfType)
            ?? throw Mistake(namedAt, $"'{path}' is no {kind.Name}");
    }

    /// <summary>What <c>folder/*</c> stands for. A table in the folder gives its entries.</summary>
    public List<string> ListLoadable(string folder) =>
        [
            .. List(folder)
                .SelectMany(path => expander.IsTable(path) ? List(path) : [path])
                .Where(path => !expander.IsAbstract(path)),
        ];

    /// <summary>Makes a thing known before its fields are filled, so that references may run in a circle.</summary>
    internal void Register(string path, object thing)
    {
        loaded[path] = thing;
        pathsInProgress.Add(path);
    }

    internal void AnnounceWhenWhole(Asset asset) => assetsInProgress.Add(asset);

    internal static string FolderOf(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];

    internal static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static bool IsYaml(string file) => file.EndsWith(Yaml, StringComparison.Ordinal);

    private static ContentException Mistake(Place? place, string message) =>
        place is { } known ? new(known, message) : new(message);

    private object LoadNew(string path, Place? namedAt)
    {
        if (!Exists(path))
            throw Mistake(namedAt, $"there is no content at '{path}'");

        var filePath = fileByPath.ContainsKey(path) ? path : FolderOf(path);
        if (IsYaml(fileByPath[filePath]))
            return expander.TextsOf(path) is { } texts ? loaded[path] = new TextTable(path, texts) : Build(path);

        var file = Import(filePath);
        return loaded[path] = path == filePath ? file.Whole : file.Parts![NameOf(path)];
    }

    private object Build(string path)
    {
        object built;
        depth++;
        try
        {
            built = binder.Build(path, expander.Expand(path));
        }
        catch (ContentException)
        {
            pathsInProgress.ForEach(unfinished => loaded.Remove(unfinished));
            pathsInProgress.Clear();
            assetsInProgress.Clear();
            throw;
        }
        finally
        {
            depth--;
        }

        if (depth == 0)
            Announce();
        return built;
    }

    private void Announce()
    {
        var assets = assetsInProgress.ToArray();
        assetsInProgress.Clear();
        pathsInProgress.Clear();
        foreach (var asset in assets)
            asset.NotifyLoaded();
    }

    private IEnumerable<string> EntriesOf(string filePath)
    {
        if (!fileByPath.TryGetValue(filePath, out var file))
            return [];
        return IsYaml(file) ? expander.EntriesOf(filePath) : Import(filePath).Parts?.Keys ?? [];
    }

    private ImportedFile Import(string filePath)
    {
        if (imported.TryGetValue(filePath, out var known))
            return known;

        var file = fileByPath[filePath];
        try
        {
            var result = ImporterOf(file)!.Import(source.Read(file));
            result.Whole.AssetPath = filePath;
            foreach (var (name, part) in result.Parts ?? new Dictionary<string, Asset>())
                part.AssetPath = $"{filePath}/{name}";
            return imported[filePath] = result;
        }
        catch (FormatException mistake)
        {
            throw new ContentException(new Place(file, 0), mistake.Message);
        }
    }

    private IContentImporter? ImporterOf(string file) =>
        Types.Importers.FirstOrDefault(importer => importer.Extensions.Contains(Path.GetExtension(file)));
}
