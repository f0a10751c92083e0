using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Tests.Services;

namespace Vantorel.Tests.Missions;

public sealed class CompletionTrackingTests : ServicesTest
{
    [Fact]
    public void Only_completed_daily_quests_and_achievements_are_reported()
    {
        var daily = new DailyMissionData { dailyMissionNumber = 1 };
        var quest = new IntegerMission
        {
            id = 7,
            type = MissionType.DailyQuest,
            totalProgress = 2,
        };
        daily.missions = [quest];
        daily.LoadFromJson("");
        new SceneObject("listener").Add<MissionCompleListener>().missionData = daily;
        Settle();
        var before = Events().Length;

        quest.CurrentProgress = 1;
        quest.Complete();
        new IntegerMission { id = 9, type = MissionType.Achievement }.Complete();
        foreach (var other in new[] { MissionType.Collect, MissionType.Video, MissionType.Others })
            new IntegerMission { id = 11, type = other }.Complete();

        var reported = Events()[before..];
        Assert.Equal(2, reported.Length);
        Assert.StartsWith("dailyQuestCompleted questID=7 questLevel=1", reported[0]);
        Assert.StartsWith("achievementCompleted achievement_id=9", reported[1]);
    }

    [Fact]
    public void A_daily_quest_heard_by_a_listener_of_another_book_reports_level_zero_and_a_gone_listener_nothing()
    {
        var listener = new SceneObject("listener");
        listener.Add<MissionCompleListener>().missionData = new MissionData();
        Settle();
        var before = Events().Length;

        new IntegerMission { id = 12, type = MissionType.DailyQuest }.Complete();
        Assert.StartsWith("dailyQuestCompleted questID=12 questLevel=0", Assert.Single(Events()[before..]));

        listener.DestroyNow();
        new IntegerMission { id = 13, type = MissionType.Achievement }.Complete();
        Settle();
        Assert.Single(Events()[before..]);
    }
}
