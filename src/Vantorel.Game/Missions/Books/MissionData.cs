using System.Text;

namespace Vantorel.Missions.Books;

/// <summary>A book of missions, saved by position: each mission's text followed by ";".</summary>
public class MissionData : Asset, ISaveable
{
    private const char Separator = ';';

    public Mission[] missions = [];

    /// <summary>Lazy: state that changes while it is walked is seen.</summary>
    public IEnumerable<Mission> GetMissions(bool ignoreFinished, bool ignoreLocked)
    {
        foreach (var mission in missions)
            if (Passes(mission, ignoreFinished, ignoreLocked))
                yield return mission;
    }

    /// <summary>The missions the book offers now; all of them unless the book draws some.</summary>
    public virtual IEnumerable<Mission> GetCurrentMissions(bool ignoreFinished, bool ignoreLocked) =>
        GetMissions(ignoreFinished, ignoreLocked);

    public int GetMissionCount(bool ignoreFinished, bool ignoreLocked) =>
        GetMissions(ignoreFinished, ignoreLocked).Count();

    public int GettCurrentMissionCount(bool ignoreFinished, bool ignoreLocked) =>
        GetCurrentMissions(ignoreFinished, ignoreLocked).Count();

    public Mission? GetMission(int id) => GetMissions(false, false).FirstOrDefault(mission => mission.Id == id);

    /// <summary>By the full name, with its category.</summary>
    public Mission? GetMission(string name) =>
        GetMissions(false, false).FirstOrDefault(mission => mission.Name == name);

    public virtual string SaveToJson() => SavePlain();

    public virtual void LoadFromJson(string? json) => LoadPlain(json);

    protected static bool Passes(Mission mission, bool ignoreFinished, bool ignoreLocked) =>
        (!ignoreLocked || mission.Unlocked) && (!ignoreFinished || !mission.HideOnFinished || !mission.Finished);

    protected string SavePlain()
    {
        var text = new StringBuilder(24 * missions.Length);
        foreach (var mission in missions)
            text.Append(mission.SaveToJson()).Append(Separator);
        return text.ToString();
    }

    /// <summary>Too few texts for the book, as after a mission was added, give every mission its defaults.</summary>
    protected void LoadPlain(string? json)
    {
        var texts = SplitOrRead(json, Separator);
        if (texts.Count < missions.Length)
            texts = [];
        for (var i = 0; i < missions.Length; i++)
            missions[i].LoadFromJson(texts.ElementAtOrDefault(i) ?? "");
    }

    /// <summary>The pieces between separators, or the older JSON forms {"datas":[…]} and {"d":[…]}.</summary>
    internal static List<string> SplitOrRead(string? json, char separator)
    {
        if (string.IsNullOrEmpty(json))
            return [];
        var pieces = json.Split(separator);
        if (pieces.Length > 1)
            return [.. pieces.Where(piece => piece.Length > 0)];

        var older = SavedText.ReadOrDrop<OlderBook>(json);
        return [.. older?.datas ?? older?.d ?? []];
    }

    private sealed class OlderBook
    {
        public string[]? datas = null;
        public string[]? d = null;
    }
}
