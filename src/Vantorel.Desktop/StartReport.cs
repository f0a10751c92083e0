using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vantorel.Core.Loading;

namespace Vantorel.Desktop;

/// <summary>
/// Writes the moments of the start, in seconds since launch, to a file once the home screen is up and takes input, so
/// that a tool can time the game's start from outside and tell where the time went. Each line is a moment's name and
/// its seconds, in the order they came; the last is <see cref="Home"/>. The file appears whole or not at all.
/// </summary>
public sealed class StartReport(string file)
{
    public const string Home = "home";

    /// <summary>The home scene has been asked for, and its pictures begin to be prepared.</summary>
    public const string HomeAsked = "home asked";

    /// <summary>The home scene could take over, but for the least time that the loading screen shows.</summary>
    public const string HomePrepared = "home prepared";

    private static readonly DateTime launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private readonly List<(string Name, double Seconds)> moments = [];
    private readonly HashSet<string> seen = [];
    private SceneLoad? homeLoad;
    private bool written;

    /// <summary>The moments in a report that a game has written, by name.</summary>
    public static IReadOnlyDictionary<string, double> Read(string file) =>
        File.ReadLines(file)
            .Select(line => line.Split(' ') is [.. var words, var seconds] ? (words, seconds) : default)
            .ToDictionary(
                moment => string.Join(' ', moment.words),
                moment => double.Parse(moment.seconds, CultureInfo.InvariantCulture)
            );

    /// <summary>Notes a moment now; it may be called from any thread.</summary>
    public void Mark(string moment)
    {
        var seconds = (DateTime.UtcNow - launched).TotalSeconds;
        lock (moments)
            moments.Add((moment, seconds));
    }

    /// <summary>Follows a scene that has begun to load.</summary>
    public void Watch(SceneLoad load)
    {
        if (homeLoad is not null || load.Index != SceneDefined.ByIndex.Home)
            return;
        homeLoad = load;
        Mark(HomeAsked);
    }

    public void AfterFrame()
    {
        if (written)
            return;

        var homeMade = Scenes.ActiveIndex == SceneDefined.ByIndex.Home;
        var loaderIdle = SceneLoader.Optional is { IsLoading: false };
        MarkOnce("first frame");
        MarkOnce("home load begun", when: SceneLoader.Optional is { IsLoading: true });
        MarkOnce(HomePrepared, when: homeLoad is { Progress: >= SceneLoad.ReadyProgress });
        MarkOnce("home scene made", when: homeMade);
        MarkOnce("home shown", when: homeMade && loaderIdle);
        if (!homeMade || !loaderIdle || UiPointer.Blocked)
            return;

        written = true;
        Mark(Home);
        var text = new StringBuilder();
        lock (moments)
        {
            foreach (var (name, seconds) in moments)
                text.Append(CultureInfo.InvariantCulture, $"{name} {seconds:0.###}\n");
        }

        var draft = file + ".part";
        File.WriteAllText(draft, text.ToString());
        File.Move(draft, file, overwrite: true);
    }

    private void MarkOnce(string moment, bool when = true)
    {
        if (when && seen.Add(moment))
            Mark(moment);
    }
}
