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

    public static TheoryData<string> Journeys => [.. names];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_holds(string name)
    {
        var outcome = await playing.Value[name];
        Assert.True(outcome.Held, outcome.Output);
    }

    private static Task<Outcome> PlayAsync(string name) => Cores.AloneAsync("script", Path.Combine(folder, name));

    [Fact]
    public async Task All_content_loads_and_keeps_its_rules()
    {
        var outcome = await Cores.AloneAsync("check");
        Assert.True(outcome.Held, outcome.Output);
    }
}
