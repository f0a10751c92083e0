/*
 * Holds a fixed number of drawn missions and offers them as the current ones. Random fills the
 * slots from a shuffle bag of the book's missions, while saving writes the slots by mission name
 * beside the inherited state. Until a draw, save or load creates the slots, no mission is current.
 */
namespace Vantorel.Missions.Books;

/// <summary>Keeps a few missions drawn from its bag ready. Nothing draws them but whoever calls <see cref="Random"/>.</summary>
public class RandomMissionData : MissionData
{
    public int capacity;

    private Mission?[]? readyMissions;
    private ShuffleBag<Mission>? shuffleBag;

    public int Capacity => capacity;

    public override IEnumerable<Mission> GetCurrentMissions(bool ignoreFinished, bool ignoreLocked)
    {
        foreach (var mission in readyMissions ?? [])
            if (mission is not null && Passes(mission, ignoreFinished, ignoreLocked))
                yield return mission;
    }

    public void Random()
    {
        readyMissions ??= new Mission?[capacity];
        if (shuffleBag is null)
        {
            // The bag is filled once and kept, so later calls go on drawing from it.
            shuffleBag = new(missions.Length);
            foreach (var mission in GetMissions(false, false))
                shuffleBag.Add(mission);
        }
        for (var slot = 0; slot < capacity; slot++)
            readyMissions[slot] = shuffleBag.Next();
    }

    public override string SaveToJson()
    {
        readyMissions ??= new Mission?[capacity];
        return SavedJson.Write(
            new SaveData { m = [.. readyMissions.Select(mission => mission?.Name ?? "")], d = SavePlain() }
        );
    }

    public override void LoadFromJson(string? json)
    {
        var saved = SavedText.ReadOrDrop<SaveData>(json);
        // With a capacity of 3, two saved names drop everything, the inherited state too; a fourth
        // name is ignored.
        if (saved?.m is null || saved.m.Length < capacity)
            saved = new SaveData { m = new string[capacity], d = "" };

        readyMissions = new Mission?[capacity];
        for (var slot = 0; slot < capacity; slot++)
            readyMissions[slot] = saved.m[slot] is { } name ? GetMission(name) : null;
        LoadPlain(saved.d);
    }

    private sealed class SaveData
    {
        public string[]? m;
        public string? d;
    }
}
