using Vantorel.Missions.Books;

namespace Vantorel.Missions.Collect;

/// <summary>
/// The chain of missions of the collect-item event. The current mission is the last one unlocked, and the chain is
/// completed when its last mission is claimed.
/// </summary>
public class CollectMissionData : MissionData
{
    /// <summary>The items that may serve as an event's item, drawn afresh for each event.</summary>
    public int[] collectItems = [];

    /// <summary>How long an event lasts, in days.</summary>
    public int duration = 7;

    /// <summary>The pause before the next event, in days.</summary>
    public int delay = 1;

    public int Duration => duration;
    public int Delay => delay;
    public bool Unlocked => CheckUnlocked();

    public Mission? CurrentMission => GetCurrentMissions(false, false).LastOrDefault(mission => mission.Unlocked);

    public bool IsCompleted =>
        missions is [.., var last] && last.Finished && last.CurrentProgress >= last.TotalProgress;

    public bool CheckUnlocked() => GetCurrentMissions(false, false).FirstOrDefault()?.Unlocked ?? false;

    public IReadOnlyList<int> GetCollectItemIds() => collectItems;

    /// <summary>A draw unlike <paramref name="different"/> unless every try hits it; -1 for no candidates.</summary>
    public int GetRandomCollectItemId(int different)
    {
        var drawn = -1;
        for (var tries = 0; tries < collectItems.Length; tries++)
        {
            drawn = collectItems[Rng.Range(0, collectItems.Length)];
            if (drawn != different)
                break;
        }

        return drawn;
    }

    /// <summary>Every mission begins again, and only the first one starts.</summary>
    public void Reset()
    {
        foreach (var mission in missions)
            mission.Reset();
        if (missions is [var first, ..])
            first.Start();
    }

    public void Finish()
    {
        foreach (var mission in missions)
            mission.Finish();
    }
}
