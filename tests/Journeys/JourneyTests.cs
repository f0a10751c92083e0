using Vantorel.Tools;

namespace Vantorel.Journeys;

/// <summary>Plays every script of this folder against the real game. Those in <c>Common</c> are only included by others.</summary>
public class JourneyTests
{
    private static readonly string folder = Checkout.PathOf("tests/Journeys");

    private static readonly List<string> names =
    [
        .. Directory
            .EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(name => !name.StartsWith("Common", StringComparison.Ordinal))
            .Order(),
    ];

    // The cases of a theory run one after another, so the first of them sets all journeys going.
    private static readonly Lazy<Dictionary<string, Task<Outcome>>> playing = new(() =>
        names.ToDictionary(name => name, PlayAsync)
    );

    // The other journey tests are chains of games played one after another, each chain longer than all these scripts
    // side by side: the scripts leave them two cores, rather than queue every game of theirs behind every script.
    private static readonly SemaphoreSlim scriptCores = new(Math.Max(1, Environment.ProcessorCount - 2));

    public static TheoryData<string> Journeys => [.. names];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_holds(string name)
    {
        var outcome = await playing.Value[name];
        Assert.True(outcome.Held, outcome.Output);
    }

    private static async Task<Outcome> PlayAsync(string name)
    {
        await scriptCores.WaitAsync();
        try
        {
            return await ChildProcess.RunAsync("script", Path.Combine(folder, name));
        }
        finally
        {
            scriptCores.Release();
        }
    }

    [Fact]
    public async Task All_content_loads_and_keeps_its_rules()
    {
        var outcome = await ChildProcess.RunAsync("check");
        Assert.True(outcome.Held, outcome.Output);
    }
}
