using Vantorel.Core.Storage;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Soak;

/// <summary>The sections of the profile as the game last saved them, and what a fresh start makes of them.</summary>
public sealed class SavedProfile
{
    /// <summary>
    /// Sections whose loading is itself a step of play, and so never gives back the text that was saved: each start
    /// that brought no surprise box makes the next one likelier. Their files are still compared.
    /// </summary>
    private static readonly HashSet<string> movedOnByLoading = [ProfileKeys.Key.SurpriseBox];

    private readonly Dictionary<string, string> sections;
    private readonly HashSet<string> written;
    private readonly bool wiped;

    /// <summary>The profile file as it was before a quit that came before the game had read it, and so saved nothing.</summary>
    private readonly string? unread;

    private SavedProfile(Dictionary<string, string> sections, HashSet<string> written, bool wiped, string? unread) =>
        (this.sections, this.written, this.wiped, this.unread) = (sections, written, wiped, unread);

    /// <summary>Closes the game as its window does, and keeps the sections that its quit save wrote.</summary>
    public static SavedProfile Quit(GameRun run)
    {
        var unread = SaveLoad.Sections.All(section =>
            section.StaysOnDevice || PrefDatas.GetString(section.Key).Length == 0
        )
            ? ProfileFile()
            : null;
        World.NotifyQuit();

        // A section with nothing to write, such as a board not drawn since its time ran out, leaves the text of an
        // earlier save in place: only the files can be compared for it.
        var written = SaveLoad
            .Sections.Where(section => section.SavesWhen?.Invoke() != false && section.Write().Length > 0)
            .Select(section => section.Key)
            .ToHashSet();
        var saved = new SavedProfile(Stored(), written, PrefDatas.IgnoreSaveData, unread);
        run.Halt();
        return saved;
    }

    /// <summary>
    /// Reads the profile from its files in a world of its own and reloads every section, as a start does; the
    /// differences from what was saved, or none. The world is stopped again without saving.
    /// </summary>
    /// <param name="calendarMoved">
    /// The calendar has passed a day or jumped since the game started, so a start may rightly move a section on, as a
    /// new day's missions: such a section must then come back as the reload left it from a second reload.
    /// </param>
    public IEnumerable<string> Reload(GameRun run, bool calendarMoved)
    {
        var reloaded = new Dictionary<string, string>();
        var differences = new List<string>();
        run.StartEmpty();
        try
        {
            if (unread is not null)
                return ProfileFile() == unread ? [] : ["a quit before the profile was read changed its file"];

            PrefDatas.LoadUserDataFromLocal();
            var onDisk = Stored();

            // A profile that the player wiped is not written back: the next start begins afresh.
            if (wiped)
                return onDisk.Values.Any(text => text.Length > 0) && File.Exists(LocalData.UserDataPath)
                    ? ["the wiped profile was written back"]
                    : [];

            foreach (var section in SaveLoad.Sections)
            {
                if (Differs(sections[section.Key], onDisk[section.Key]) is { } diskDifference)
                    differences.Add($"section {section.Key} on disk {diskDifference}");
            }

            SaveLoad.Load();
            foreach (var section in Compared())
            {
                var text = section.Write();
                if (Differs(sections[section.Key], text) is not { } difference)
                    continue;
                if (calendarMoved)
                    reloaded[section.Key] = text;
                else
                    differences.Add($"section {section.Key} reloaded {difference}");
            }

            differences.AddRange(SessionChecks.NegativeAmounts().Select(item => $"reloaded with {item}"));
        }
        finally
        {
            run.Halt();
        }

        if (reloaded.Count == 0)
            return differences;

        // The calendar's changes are made once: a second start at the same moment leaves the sections as they are.
        run.StartEmpty();
        try
        {
            PrefDatas.LoadUserDataFromLocal();
            foreach (var (key, text) in reloaded)
                PrefDatas.SetString(key, text);
            SaveLoad.Load();
            foreach (var section in Compared().Where(section => reloaded.ContainsKey(section.Key)))
            {
                if (Differs(reloaded[section.Key], section.Write()) is { } difference)
                    differences.Add($"section {section.Key} reloaded a second time {difference}");
            }
        }
        finally
        {
            run.Halt();
        }

        return differences;
    }

    /// <summary>The sections that a reload must give back as they were saved.</summary>
    private IEnumerable<SaveSection> Compared() =>
        SaveLoad.Sections.Where(section =>
            section.SavesWhen?.Invoke() != false
            && written.Contains(section.Key)
            && !movedOnByLoading.Contains(section.Key)
        );

    private static string ProfileFile() =>
        File.Exists(LocalData.UserDataPath) ? File.ReadAllText(LocalData.UserDataPath) : "";

    private static Dictionary<string, string> Stored() =>
        SaveLoad.Sections.ToDictionary(
            section => section.Key,
            section => section.StaysOnDevice ? IStoredPrefs.GetString(section.Key) : PrefDatas.GetString(section.Key)
        );

    /// <summary>Where the text first parts from what was saved, with a little of each around it.</summary>
    private static string? Differs(string saved, string now)
    {
        if (saved == now)
            return null;

        var at = saved.AsSpan().CommonPrefixLength(now);
        var from = Math.Max(0, at - 30);
        return $"differs at {at}: saved …{Excerpt(saved, from)}… now …{Excerpt(now, from)}…";
    }

    private static string Excerpt(string text, int from) =>
        from >= text.Length ? "" : text.Substring(from, Math.Min(80, text.Length - from));
}
