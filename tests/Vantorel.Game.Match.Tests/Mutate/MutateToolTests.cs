/*
 * Runs the two halves of the mutation tool over small made-up checkouts in a temporary folder.
 * Project writes project files that hold nothing but references, and TestProjects.Referencing must
 * find the right tests from them. Escaped and Mutant put together a JSON report, which
 * MutationReport.Read parses and MutationReport.Describe turns into a list of uncaught changes, a
 * table of counts and a closing note. Nothing is built or mutated here.
 */
using Vantorel.Tools;
using Vantorel.Tools.Mutate;

namespace Vantorel.Tests.Mutate;

/// <summary>How the mutation run finds its tests, and what its report tells.</summary>
public sealed class MutateToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes of it afterwards, so
    /// each case works in a folder of its own.
    /// </summary>
    private readonly TemporaryFolder checkout = new();

    public void Dispose() => checkout.Dispose();

    [Theory]
    [InlineData("src/Rules/Rules.csproj", "tests/Rules.Tests tests/Rules.Shop.Tests")]
    [InlineData("src/Server/Server.csproj", "tests/Server.Tests")]
    [InlineData("src/Wire/Wire.csproj", "tests/Rules.Tests tests/Rules.Shop.Tests tests/Server.Tests")] // named by none
    [InlineData("src/Unused/Unused.csproj", "")]
    public void A_project_is_tried_by_the_test_projects_that_reference_it(string project, string expected)
    {
        // Wire is referenced by Rules and Server and by no test project, so its tests are found
        // one step further on, as the tests of those two. Unused is referenced by nothing and has
        // no tests to find.
        Project("src/Wire/Wire.csproj");
        Project("src/Unused/Unused.csproj");
        Project("src/Rules/Rules.csproj", "../Wire/Wire.csproj");
        Project("src/Server/Server.csproj", "../Wire/Wire.csproj");
        // By way of Tools the Journeys tests reach Rules, Server and Wire as well, yet no expected
        // list holds them: a project that only leads to others through a tool does not count.
        Project("tools/Tools/Tools.csproj", "../../src/Rules/Rules.csproj", "../../src/Server/Server.csproj");
        Project("tests/Rules.Tests/Rules.Tests.csproj", "../../src/Rules/Rules.csproj");
        Project("tests/Rules.Shop.Tests/Rules.Shop.Tests.csproj", "../../src/Rules/Rules.csproj");
        // Backslashes in a reference must lead to the same project as forward slashes do.
        Project("tests/Server.Tests/Server.Tests.csproj", "..\\..\\src\\Server\\Server.csproj");
        Project("tests/Journeys/Journeys.Tests.csproj", "../../tools/Tools/Tools.csproj"); // boots the game
        Project("tests/Loop/Loop.csproj", "../../src/Rules/Rules.csproj"); // a helper, not a test project

        var found = TestProjects.Referencing(
            Path.Combine(checkout.Path, project),
            Path.Combine(checkout.Path, "tests")
        );

        // Only the expected side is sorted here, so Referencing must itself return its files in
        // ordinal order, with Rules.Shop.Tests before Rules.Tests.
        Assert.Equal(
            expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal),
            found.Select(file => Path.GetRelativePath(checkout.Path, Path.GetDirectoryName(file)!))
        );
    }

    [Fact]
    public void The_report_lists_each_uncaught_change_by_file_and_line_and_counts_each_folder()
    {
        var report = Path.Combine(checkout.Path, "mutation-report.json");
        File.WriteAllText(
            report,
            $$"""
            {
              "files": {
                "{{Escaped("Shop/Prices.cs")}}": { "mutants": [
                  {{Mutant("Killed", 3, "Equality mutation", "a < b")}},
                  {{Mutant("Survived", 12, "Equality mutation", "level <= 50")}},
                  {{Mutant("Timeout", 14, "Statement mutation", ";")}},
                  {{Mutant("NoCoverage", 9, "Arithmetic mutation", "price / 2")}},
                  {{Mutant("CompileError", 20, "Boolean mutation", "true")}}
                ] },
                "{{Escaped("Shop/Sales/Queue.cs")}}": { "mutants": [
                  {{Mutant("Survived", 7, "String mutation", "\"\"")}},
                  {{Mutant("Killed", 8, "Boolean mutation", "false")}}
                ] },
                "{{Escaped("Data/Energy.cs")}}": { "mutants": [
                  {{Mutant("Killed", 5, "Arithmetic mutation", "a * b")}},
                  {{Mutant("Ignored", 6, "Arithmetic mutation", "a / b")}}
                ] }
              }
            }
            """
        );

        var mutants = MutationReport.Read(report, checkout.Path);
        var lines = MutationReport.Describe(mutants, ["Shop", "Data"]).Split('\n').Select(line => line.TrimEnd());

        // Changes are listed by line, so 9 comes before 12 although the report has them the other
        // way round. Killed, timed out, ignored and uncompiled ones are left out, and
        // Data/Energy.cs, with nothing uncaught, gets no heading. The sixth line is the blank one
        // before the table.
        Assert.Equal(
            [
                "Shop/Prices.cs",
                "  9:5  no test   Arithmetic mutation: price / 2",
                "  12:5  survived  Equality mutation: level <= 50",
                "Shop/Sales/Queue.cs",
                "  7:5  survived  String mutation: \"\"",
                "",
            ],
            lines.Take(6)
        );
        // Skipping seven lines also passes the table's heading. Shop takes in its subfolder: of
        // seven changes the uncompiled one is not counted, which leaves 6, made up of 2 killed, 2
        // survived, 1 timed out and 1 without a test. Data has two changes, but the ignored one is
        // not counted.
        Assert.Equal(
            [
                ["Shop", "6", "2", "2", "1", "1"],
                ["Data", "1", "1", "0", "0", "0"],
            ],
            lines.Skip(7).Take(2).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );
        Assert.Contains("1 changes in these folders did not compile, and were not tried", lines);
    }

    [Fact]
    public void A_source_file_given_in_place_of_a_folder_is_counted_on_a_line_of_its_own()
    {
        var report = Path.Combine(checkout.Path, "mutation-report.json");
        File.WriteAllText(
            report,
            $$"""
            {
              "files": {
                "{{Escaped("Shop/Prices.cs")}}": { "mutants": [
                  {{Mutant("Survived", 12, "Equality mutation", "level <= 50")}},
                  {{Mutant("CompileError", 20, "Boolean mutation", "true")}}
                ] },
                "{{Escaped("Shop/Prices.cs.txt")}}": { "mutants": [ {{Mutant(
                "Killed",
                3,
                "Equality mutation",
                "a < b"
            )}} ] }
              }
            }
            """
        );

        var lines = MutationReport.Describe(MutationReport.Read(report, checkout.Path), ["Shop/Prices.cs"]).Split('\n');

        // Prices.cs.txt begins with the path that was asked for but is another file, so its killed
        // change must not be added to that row; it goes to a row for its folder, Shop. The first
        // four lines are the file's heading, its one survivor, a blank and the table's heading.
        Assert.Equal(
            [
                ["Shop/Prices.cs", "1", "0", "1", "0", "0"],
                ["Shop", "1", "1", "0", "0", "0"],
            ],
            lines.Skip(4).Take(2).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        );
        Assert.Contains("1 changes in these folders did not compile, and were not tried", lines);
    }

    /// <summary>
    /// The report holds full paths, which Read makes relative to the checkout again. Backslashes
    /// are doubled because a Windows path would otherwise break the JSON.
    /// </summary>
    private string Escaped(string relative) => Path.Combine(checkout.Path, relative).Replace("\\", "\\\\");

    /// <summary>
    /// The column is fixed at 5, hence the ":5" in the expected lines. The replacement goes through
    /// the serializer because it may hold quotes itself, as the string mutation does.
    /// </summary>
    private static string Mutant(string status, int line, string mutator, string replacement) =>
        $$"""
        { "id": "{{line}}", "mutatorName": "{{mutator}}", "replacement": {{System.Text.Json.JsonSerializer.Serialize(
            replacement
        )}}, "status": "{{status}}", "location": { "start": { "line": {{line}}, "column": 5 }, "end": { "line": {{line}}, "column": 9 } } }
        """;

    /// <summary>
    /// References are written as given, relative to the project's own folder. That folder is made
    /// first, since WriteAllText does not create it.
    /// </summary>
    private void Project(string file, params string[] references)
    {
        var full = Path.Combine(checkout.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(
            full,
            $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <ItemGroup>
                {string.Concat(references.Select(reference => $"<ProjectReference Include=\"{reference}\" />"))}
              </ItemGroup>
            </Project>
            """
        );
    }
}
