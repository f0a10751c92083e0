using Vantorel.Tools;
using Vantorel.Tools.Scripts;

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

    /// <summary>
    /// A game plays this many scripts one after another, each on a profile, a clock and a server of its own: most of a
    /// script's work is the start of the game's process, which they then share.
    /// </summary>
    private const int ScriptsAGame = 8;

    // The cases of a theory run one after another, so the first of them sets all journeys going.
    private static readonly Lazy<Dictionary<string, Task<Outcome>>> playing = new(PlayAll);

    public static TheoryData<string> Journeys => [.. names];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_holds(string name)
    {
        var outcome = await playing.Value[name];
        Assert.True(outcome.Held, outcome.Output);
    }

    private static Dictionary<string, Task<Outcome>> PlayAll()
    {
        var games = (names.Count + ScriptsAGame - 1) / ScriptsAGame;
        var outcomes = new Dictionary<string, Task<Outcome>>();
        for (var game = 0; game < games; game++)
        {
            // Dealt round, so that every game has scripts of every folder and the games end close together.
            var scripts = names.Where((_, index) => index % games == game).ToList();
            var played = Cores.AloneAsync(["script", .. scripts.Select(PathOf)]);
            foreach (var name in scripts)
                outcomes[name] = TellAsync(played, name);
        }
        return outcomes;
    }

    private static async Task<Outcome> TellAsync(Task<Outcome> game, string name) =>
        ScriptTool.Told(await game, PathOf(name));

    private static string PathOf(string name) => Path.Combine(folder, name);

    [Fact]
    public async Task All_content_loads_and_keeps_its_rules()
    {
        var outcome = await Cores.AloneAsync("check");
        Assert.True(outcome.Held, outcome.Output);
    }
}
