using System.Text;

namespace Vantorel.Missions.Books;

/// <summary>Every book whose state is saved, in one text: each book's text followed by "*".</summary>
public class QuestData : Asset, ISaveable
{
    private const char Separator = '*';

    /// <summary>Saved by position: a book added or moved resets them all.</summary>
    public MissionData[] missions = [];

    public int GetMissionDataCount() => missions.Length;

    public IReadOnlyList<MissionData> GetAllMissionData() => missions;

    public string SaveToJson()
    {
        var text = new StringBuilder(512 * missions.Length);
        foreach (var book in missions)
            text.Append(book.SaveToJson()).Append(Separator);
        return text.ToString();
    }

    public void LoadFromJson(string? json)
    {
        var texts = MissionData.SplitOrRead(json, Separator);
        if (texts.Count < missions.Length)
            texts = [];
        for (var i = 0; i < missions.Length; i++)
            missions[i].LoadFromJson(texts.ElementAtOrDefault(i) ?? "");
    }
}
