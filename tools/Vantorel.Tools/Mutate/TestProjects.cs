using System.Xml.Linq;

namespace Vantorel.Tools.Mutate;

/// <summary>
/// Finds the test projects that try a source project: those under <c>tests/</c> whose name ends in <c>.Tests</c> and
/// that reference it in their own project file. They are read from the project files, so that a test project split in
/// two or newly added is picked up as it stands. A project that no test project names itself (the wire format is used
/// by the game and the server) is tried by those that reach it through other source projects. The journeys reach the
/// game only through the tools, which boot it, and so are never taken.
/// </summary>
public static class TestProjects
{
    public static IReadOnlyList<string> Referencing(string sourceProject, string testsFolder)
    {
        var wanted = Path.GetFullPath(sourceProject);
        var candidates = Directory
            .EnumerateFiles(testsFolder, "*.csproj", SearchOption.AllDirectories)
            .Where(file => Path.GetFileNameWithoutExtension(file).EndsWith(".Tests", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        var direct = candidates.Where(file => ReferencesOf(file).Contains(wanted)).ToList();
        if (direct.Count > 0)
            return direct;

        var sources = Path.GetDirectoryName(Path.GetDirectoryName(wanted))!;
        return [.. candidates.Where(file => ReachesThroughSources(file, wanted, sources, []))];
    }

    private static bool ReachesThroughSources(string project, string wanted, string sources, HashSet<string> seen) =>
        ReferencesOf(project)
            .Any(reference =>
                reference == wanted
                || reference.StartsWith(sources + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                    && File.Exists(reference)
                    && seen.Add(reference)
                    && ReachesThroughSources(reference, wanted, sources, seen)
            );

    public static IEnumerable<string> ReferencesOf(string project)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(project))!;
        return from reference in XDocument.Load(project).Descendants("ProjectReference")
            let include = (string?)reference.Attribute("Include")
            where include is not null
            select Path.GetFullPath(Path.Combine(folder, include.Replace('\\', '/')));
    }
}
