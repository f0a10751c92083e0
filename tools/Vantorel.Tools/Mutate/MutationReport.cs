/*
 * Turns a mutation run's JSON into a text summary in two steps that share only the list of
 * mutants. Read flattens the report into one record for each change, and Describe lists the
 * unkilled ones and then counts the made ones in a table. FolderOf picks the table row for a file.
 * Both it and the final count of uncompiled changes match paths through Holds, so folders must be
 * written the way Read writes paths: relative to the project, with forward slashes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantorel.Tools.Mutate;

/// <summary>
/// Reads the mutation run's JSON report and tells, file by file and line by line, the changes that no test caught,
/// then a line for each folder.
/// </summary>
public static class MutationReport
{
    public static IReadOnlyList<Mutant> Read(string reportFile, string projectFolder)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(reportFile));
        var mutants = new List<Mutant>();
        foreach (var file in document.RootElement.GetProperty("files").EnumerateObject())
        {
            // A relative name is resolved against the project folder and an absolute one is kept,
            // so with /w/app as the project both Ui/A.cs and /w/app/Ui/A.cs become Ui/A.cs.
            var relative = Path.GetRelativePath(projectFolder, Path.GetFullPath(file.Name, projectFolder))
                .Replace('\\', '/');
            foreach (var mutant in file.Value.GetProperty("mutants").EnumerateArray())
            {
                var start = mutant.GetProperty("location").GetProperty("start");
                // Of these properties only the replacement may be absent; a missing one of the
                // others throws. A JSON null in a text becomes an empty string.
                mutants.Add(
                    new(
                        relative,
                        start.GetProperty("line").GetInt32(),
                        start.GetProperty("column").GetInt32(),
                        mutant.GetProperty("mutatorName").GetString() ?? "",
                        mutant.TryGetProperty("replacement", out var replacement) ? replacement.GetString() ?? "" : "",
                        mutant.GetProperty("status").GetString() ?? ""
                    )
                );
            }
        }
        return mutants;
    }

    /// <summary>The folder a file is counted under: the first given one that holds it or is it, or its own.</summary>
    public static string FolderOf(string file, IReadOnlyList<string> folders) =>
        folders.FirstOrDefault(folder => Holds(folder, file))
        ?? (Path.GetDirectoryName(file) is { Length: > 0 } own ? own.Replace('\\', '/') : ".");

    public static string Describe(IReadOnlyList<Mutant> mutants, IReadOnlyList<string> folders)
    {
        var text = new StringBuilder();
        // GroupBy yields its groups in the order their keys first appear, so sorting here is what
        // puts the files in order.
        var unkilled = mutants.Where(mutant => mutant.Unkilled).OrderBy(mutant => mutant.File, StringComparer.Ordinal);
        foreach (var file in unkilled.GroupBy(mutant => mutant.File))
        {
            text.AppendLine(file.Key);
            foreach (var mutant in file.OrderBy(mutant => mutant.Line).ThenBy(mutant => mutant.Column))
            {
                // An unkilled change with any status but Survived is shown as "no test".
                var status = mutant.Status == Mutant.Survived ? "survived" : "no test";
                text.AppendLine(
                    CultureInfo.InvariantCulture,
                    $"  {mutant.Line}:{mutant.Column}  {status, -8}  {mutant.Mutator}: {OneLine(mutant.Replacement)}"
                );
            }
        }

        var made = mutants.Where(mutant => mutant.Made).ToList();
        text.AppendLine();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"{"folder", -28} {"made", 5} {"killed", 7} {"survived", 9} {"no cover", 9} {"timeout", 8}"
        );
        // A change counts in one row only, and the order of the folders decides which: given Ui
        // and then Ui/Shop, Ui/Shop/A.cs is counted under Ui.
        var byFolder = made.GroupBy(mutant => FolderOf(mutant.File, folders)).ToDictionary(group => group.Key);
        // Given folders keep their order and get a row of zeros even when nothing was made in
        // them; the files' own folders follow, sorted.
        foreach (var folder in folders.Concat(byFolder.Keys.Except(folders).Order(StringComparer.Ordinal)))
        {
            var group = byFolder.TryGetValue(folder, out var found) ? found.ToList() : [];
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{folder, -28} {group.Count, 5} {Count(group, Mutant.Killed), 7} {Count(group, Mutant.Survived), 9} "
                    + $"{Count(group, Mutant.NoCoverage), 9} {Count(group, Mutant.Timeout), 8}"
            );
        }

        var unbuilt = mutants.Count(mutant => mutant.Status == Mutant.CompileError && InFolders(mutant, folders));
        if (unbuilt > 0)
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{unbuilt} changes in these folders did not compile, and were not tried"
            );
        return text.ToString();
    }

    /// <summary>
    /// An empty list of folders means no restriction, so each change then counts.
    /// </summary>
    private static bool InFolders(Mutant mutant, IReadOnlyList<string> folders) =>
        folders.Count == 0 || folders.Any(folder => Holds(folder, mutant.File));

    /// <summary>
    /// The added slash keeps Ui from holding UiKit/A.cs, and is why a folder must come without a
    /// trailing one.
    /// </summary>
    private static bool Holds(string folder, string file) =>
        file == folder || file.StartsWith(folder + "/", StringComparison.Ordinal);

    private static int Count(IEnumerable<Mutant> mutants, string status) =>
        mutants.Count(mutant => mutant.Status == status);

    private static string OneLine(string replacement)
    {
        var line = string.Join(
            ' ',
            replacement.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(part => part.Trim())
        );
        // The 97 characters kept and the three dots make 100, the longest text let through whole.
        return line.Length <= 100 ? line : line[..97] + "...";
    }
}
