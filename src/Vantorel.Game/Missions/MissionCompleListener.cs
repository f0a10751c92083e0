/*
 * Listens for completed missions while the component lives and passes their ids to GameTracking.
 * Only daily quests and achievements are reported; other types fall through the switch.
 */
using System.Globalization;
using Vantorel.Missions.Books;

namespace Vantorel.Missions;

/// <summary>Reports completed daily quests and achievements.</summary>
public sealed class MissionCompleListener : Component
{
    public MissionData? missionData;

    protected override void OnCreate() =>
        EventDispatcher.Instance.AddListener<EventKey.MissionCompleted>(OnMissionCompleted);

    protected override void OnDestroyed()
    {
        // Instance is touched only while the dispatcher is initialized, since this may run during
        // teardown.
        if (EventDispatcher.Initialized)
            EventDispatcher.Instance.RemoveListener<EventKey.MissionCompleted>(OnMissionCompleted);
    }

    private void OnMissionCompleted(EventKey.MissionCompleted completed)
    {
        if (completed.Mission is not Mission mission)
            return;
        var id = Text(mission.Id);
        switch (mission.Type)
        {
            case MissionType.DailyQuest:
                // Sends the book's count of completed missions as the level, or 0 when missionData
                // is unset or another kind of book.
                var level = missionData is DailyMissionData daily ? daily.GetMissionCompleteCount() : 0;
                GameTracking.TrackDailyQuestCompleted(id, Text(level));
                break;
            case MissionType.Achievement:
                GameTracking.TrackAchievementCompleted(id);
                break;
        }
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
