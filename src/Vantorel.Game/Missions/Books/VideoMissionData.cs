using Vantorel.Data.Modes;

namespace Vantorel.Missions.Books;

/// <summary>
/// Watch-an-advert goals that begin again each day, with rewards drawn for the player's combat power. The day is
/// checked only when the profile loads.
/// </summary>
public class VideoMissionData : MissionData
{
    public VideoMissionReward? videoRewardData;

    /// <summary>Reset on the same day, without new rewards.</summary>
    public MissionData? specialMissionData;

    /// <summary>The day on which the missions begin again; a missing date is today.</summary>
    public static DateTime NextReset
    {
        get => PrefSaver.instance.NextResetVideoMission;
        set => PrefSaver.instance.NextResetVideoMission = value;
    }

    public override void LoadFromJson(string? json)
    {
        LoadPlain(json);
        if (Clock.Today >= NextReset)
        {
            NextReset = Dates.AddDays(Clock.Today, 1);
            ResetVideoMission();
            ResetSpecialMissions();
        }
        EventDispatcher.Instance.Dispatch(EventKey.OnDailyGiftUpdate);
    }

    public void ResetVideoMission()
    {
        foreach (var mission in missions)
            mission.Reset();
        var power = CombatPowerCalculator.TotalCombatPower();
        foreach (var mission in missions)
            mission.SetRewards(videoRewardData?.GetRandomReward(power, mission) is { } drawn ? [drawn] : []);
        foreach (var mission in missions)
            mission.Start();
    }

    private void ResetSpecialMissions()
    {
        if (specialMissionData is null)
            return;
        var current = specialMissionData.GetCurrentMissions(false, false).ToList();
        foreach (var mission in current)
            mission.Reset();
        foreach (var mission in current)
            mission.Start();
    }
}

/// <summary>What each video mission may pay, by the player's combat power.</summary>
public class VideoMissionReward : Asset
{
    public RewardGroup[] rewardGroups = [];

    /// <summary>None when no group holds the power, or the group has nothing for the mission.</summary>
    public ItemStack? GetRandomReward(int combatpower, Mission mission) =>
        Array
            .Find(
                rewardGroups,
                group => group.combatPowerRange.x <= combatpower && combatpower <= group.combatPowerRange.y
            )
            ?.GetRandomReward(mission);

    public sealed class RewardGroup
    {
        /// <summary>The lowest and highest power, both included.</summary>
        public IntPair combatPowerRange;
        public MissionReward[] missionRewards = [];

        public IntPair CombatPowerRange => combatPowerRange;

        public ItemStack? GetRandomReward(Mission mission) =>
            Array.Find(missionRewards, entry => entry.mission == mission)?.GetRandomReward();
    }

    public sealed class MissionReward
    {
        public Mission? mission;
        public ItemStack[] randomRewards = [];

        public Mission? Mission => mission;

        public ItemStack? GetRandomReward() =>
            randomRewards.Length == 0 ? null : randomRewards[Rng.Range(0, randomRewards.Length)];
    }
}
