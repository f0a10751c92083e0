/*
 * Keeps the day's missions in slots filled from a shuffle bag, and saves them with the milestones'
 * collected flags. LoadFromJson decides between restoring the saved draw and making a new one
 * through RandomMission. GetCurrentMissions replaces the base's full list with the slots, so
 * counts taken through it cover the drawn missions alone.
 */
using System.Globalization;

namespace Vantorel.Missions.Books;

/// <summary>
/// Draws a few missions each day, and pays milestone rewards for the number of them completed. The day changes only
/// when the profile loads.
/// </summary>
public class DailyMissionData : MissionData
{
    public DailyReward[] rewards = [];
    public int dailyMissionNumber = 8;
    public int dailyMissionRequire = 5;

    private Mission?[] dailyMissions = [];
    private ShuffleBag<Mission>? shuffleBag;

    public int DailyMissionNumber => dailyMissionNumber;
    public int DailyMissionRequire => dailyMissionRequire;

    /// <summary>The day on which a new draw is due; a missing date is today.</summary>
    public static DateTime NextDraw
    {
        get => PrefSaver.instance.NextRandomDailyMission;
        set => PrefSaver.instance.NextRandomDailyMission = value;
    }

    public int GetRewardCount() => rewards.Length;

    public IReadOnlyList<DailyReward> GetRewards() => rewards;

    /// <summary>Today's missions whose progress reached their total, claimed or not.</summary>
    public int GetMissionCompleteCount() => GetCurrentMissions(false, false).Count(mission => mission.Completed);

    public override IEnumerable<Mission> GetCurrentMissions(bool ignoreFinished, bool ignoreLocked)
    {
        // A mission drawn into two slots is returned twice, and so counts twice in
        // GetMissionCompleteCount.
        foreach (var mission in dailyMissions)
            if (mission is not null && Passes(mission, ignoreFinished, ignoreLocked))
                yield return mission;
    }

    /// <summary>Fills the day's slots from the bag; fewer missions than slots repeat.</summary>
    public void RandomMission(int amount)
    {
        // Built on the first draw and kept for later ones, so it holds the missions that were
        // unlocked, and not hidden as finished, at that moment.
        if (shuffleBag is null)
        {
            shuffleBag = new(GetMissionCount(true, false));
            foreach (var mission in GetMissions(true, true))
            {
                mission.Reset();
                shuffleBag.Add(mission);
            }
        }

        dailyMissions = new Mission?[amount];
        for (var slot = 0; slot < amount; slot++)
            dailyMissions[slot] = shuffleBag.Next();
        // Milestones belong to a single draw, so a new one makes them collectable again.
        foreach (var reward in rewards)
            reward.collected = false;
        foreach (var mission in dailyMissions)
            if (mission is not null)
                GameTracking.TrackingDailyQuestAdd(mission.Id.ToString(CultureInfo.InvariantCulture));
    }

    public override string SaveToJson()
    {
        if (dailyMissions.Length == 0)
            return "";
        // The three arrays go by position: i and d by slot, r by reward. An empty slot is saved as
        // -1 with an empty text.
        return SavedJson.Write(
            new SaveData
            {
                i = [.. dailyMissions.Select(mission => mission?.Id ?? -1)],
                d = [.. dailyMissions.Select(mission => mission?.SaveToJson() ?? "")],
                r = [.. rewards.Select(reward => reward.collected)],
            }
        );
    }

    public override void LoadFromJson(string? json)
    {
        dailyMissions = new Mission?[dailyMissionNumber];
        var saved = Read(json);
        // A draw made on the 3rd sets NextDraw to the 4th: loading on the 3rd restores it, loading
        // on the 4th draws anew. Arrays that are too short also force a draw, so raising
        // dailyMissionNumber from 8 to 9 discards a save of 8 slots, while surplus entries are
        // ignored.
        if (
            saved is { i: { } ids, d: { } texts, r: { } collected }
            && Clock.Today < NextDraw
            && ids.Length >= dailyMissionNumber
            && texts.Length >= dailyMissionNumber
            && collected.Length >= rewards.Length
        )
        {
            for (var slot = 0; slot < dailyMissionNumber; slot++)
            {
                // An id that the book no longer has leaves the slot null, and the readers skip it.
                var mission = GetMission(ids[slot]);
                mission?.LoadFromJson(texts[slot]);
                dailyMissions[slot] = mission;
            }
            // Matched by position, so reordering the rewards would move a collected flag to
            // another milestone.
            for (var i = 0; i < rewards.Length; i++)
                rewards[i].collected = collected[i];
            return;
        }

        NextDraw = Dates.AddDays(Clock.Today, 1);
        RandomMission(dailyMissionNumber);
        // Dispatched last, so that listeners find the new date and missions already in place.
        EventDispatcher.Instance.Dispatch(EventKey.OnSaveQuest);
    }

    /// <summary>
    /// Tries the older long field names first, and converts them only if all three arrays are
    /// present; otherwise the text is read again in the short form.
    /// </summary>
    private static SaveData? Read(string? json)
    {
        if (SavedText.ReadOrDrop<OlderSaveData>(json) is { ids: { } ids, datas: { } texts, collectRewards: { } flags })
            return new SaveData
            {
                i = ids,
                d = texts,
                r = flags,
            };
        return SavedText.ReadOrDrop<SaveData>(json);
    }

    /// <summary>A milestone: paid once that many of the day's missions are complete.</summary>
    public class DailyReward : ItemStack
    {
        public int progressRequire;

        internal bool collected;

        public DailyReward() { }

        public DailyReward(int itemId, int amount)
            : base(itemId, amount) { }

        public bool Collected
        {
            get => collected;
            set => collected = value;
        }
    }

    private sealed class SaveData
    {
        public int[]? i;
        public string[]? d;
        public bool[]? r;
    }

    private sealed class OlderSaveData
    {
        public int[]? ids = null;
        public string[]? datas = null;
        public bool[]? collectRewards = null;
    }
}
