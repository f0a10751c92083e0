namespace Vantorel.Engine.Content;

/// <summary>Loads content by path. Asking again gives the same instance.</summary>
public static class Assets
{
    public static ContentLibrary Library { get; internal set; } = new(new MemoryContent(), []);

    /// <summary>An asset, a template, or a component on a template's root.</summary>
    /// <exception cref="ContentException">It is missing, malformed or of another kind.</exception>
    public static T Load<T>(string path)
        where T : class => (T)Library.Load(path, typeof(T));

    /// <summary>Null when nothing has that path. Something malformed is still an error.</summary>
    public static T? TryLoad<T>(string path)
        where T : class => Exists(path) ? Load<T>(path) : null;

    public static bool Exists(string path) => Library.Exists(path);

    /// <summary>The paths directly inside a folder, table or drawing.</summary>
    public static IReadOnlyList<string> List(string folder) => Library.List(folder);
}
