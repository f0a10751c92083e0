using Vantorel.Core.Events;
using Vantorel.Match;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public class MissionModelTests : DataTest
{
    private static LevelCompleteMission Campaign(int total = 5) =>
        new()
        {
            totalProgress = total,
            type = MissionType.DailyQuest,
            rewards = [new(1, 100)],
            onUpdate = [new ClearLevel { mode = ModePlay.Campaign, difficult = DifficultMode.Crazy }],
        };

    private static void Won(ModePlay mode, DifficultMode difficult = DifficultMode.Medium) =>
        EventDispatcher.Instance.Dispatch(new EventKey.LevelCompleted(mode, difficult, 1, 30, 500));

    [Fact]
    public void Progress_is_clamped_completes_once_and_never_moves_back()
    {
        var mission = Campaign();
        mission.onProgressChanged = [new Hook(Heard, "changed")];
        mission.onComplete = [new Hook(Heard, "complete")];
        Listen(EventKey.OnMissionUpdated, "updated");
        EventDispatcher.Instance.AddListener<EventKey.MissionCompleted>(done =>
            Heard.Add($"completed {done.Mission.CurrentProgress}")
        );

        mission.CurrentProgress = -5;
        Assert.Equal(0, mission.CurrentProgress);
        mission.CurrentProgress = 99;
        mission.CurrentProgress = 2;

        Assert.Equal(5, mission.CurrentProgress);
        Assert.Equal(["updated", "changed 5", "complete 5", "completed 5"], Heard);
    }

    [Fact]
    public void A_started_mission_counts_the_events_its_checkers_accept_until_it_is_claimed_or_restarted()
    {
        var mission = Campaign(total: 3);
        mission.Start();
        mission.Start();

        Won(ModePlay.Campaign, DifficultMode.Hard);
        Won(ModePlay.Endless);
        Won(ModePlay.Campaign);
        Assert.Equal(2, mission.CurrentProgress);

        mission.Finish();
        Won(ModePlay.Campaign);
        Assert.Equal(2, mission.CurrentProgress);
        Assert.True(mission.Finished);
        Assert.False(mission.Active);

        // A live event begins its book again each day: a claimed mission then counts from nothing.
        mission.Restart();
        Won(ModePlay.Campaign);
        Assert.Equal((1, false, true), (mission.CurrentProgress, mission.Finished, mission.Active));
    }

    [Fact]
    public void Restart_of_an_active_integer_mission_listens_once()
    {
        var mission = new IntegerMission
        {
            totalProgress = 9,
            registerKeys = [10002],
            onUpdate = [new DefaultCheck()],
        };
        mission.Start();
        mission.CurrentProgress = 4;

        mission.Restart();
        EventDispatcher.Instance.Dispatch(EventKey.OnUpgradeShip);

        Assert.Equal(1, mission.CurrentProgress);
    }

    [Theory]
    [InlineData("""{"p":3,"f":true,"c":true}""", 3, true, true)]
    [InlineData("""{"progress":4,"finished":false,"isChecked":true}""", 4, false, true)]
    [InlineData("""{"progress":0,"finished":true,"isChecked":false,"f":false}""", 0, true, false)] // any one of the older
    [InlineData("""{"progress":0,"finished":false,"isChecked":true,"c":false}""", 0, false, true)] // fields is enough
    [InlineData("""{"progress":0,"finished":false,"isChecked":false,"p":2}""", 2, false, false)]
    [InlineData("", 0, false, false)]
    [InlineData("{not json", 0, false, false)]
    public void Saved_states_load_in_the_current_and_the_older_form(
        string saved,
        int progress,
        bool finished,
        bool seen
    )
    {
        var mission = Campaign();
        mission.LoadFromJson(saved);

        Assert.Equal((progress, finished, seen), (mission.CurrentProgress, mission.Finished, mission.Checked));
        if (progress > 0)
            Assert.Equal(
                $$"""{"p":{{progress}},"f":{{(finished ? "true" : "false")}},"c":{{(seen ? "true" : "false")}}}""",
                mission.SaveToJson()
            );
    }

    [Fact]
    public void A_locked_mission_keeps_its_stored_progress_but_does_not_count_while_locked()
    {
        var mission = Campaign();
        mission.requireUnlocked = true;
        mission.conditions = [new UnlockCollectMission { levelUnlock = 10 }];

        mission.LoadFromJson("""{"p":3,"f":false,"c":true}""");
        mission.CurrentProgress = 4;

        Assert.Equal(3, mission.CurrentProgress);
        Assert.True(mission.Checked);
        Assert.Equal("""{"p":3,"f":false,"c":true}""", mission.SaveToJson());
    }

    [Fact]
    public void Rewards_are_fresh_copies_and_reset_clears_the_state_quietly()
    {
        var mission = Campaign();
        var first = mission.GetRewards().ToList();
        first[0].Amount = 1;

        Assert.Equal(100, mission.GetRewards().Single().Amount);
        Assert.Equal(100, mission.rewards[0].Amount);

        mission.LoadFromJson("""{"p":5,"f":true,"c":true}""");
        Listen(EventKey.OnMissionUpdated, "updated");
        mission.Reset();
        Assert.Equal((0, false, false), (mission.CurrentProgress, mission.Finished, mission.Checked));
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_video_mission_keeps_its_state_for_an_empty_text_and_takes_its_saved_rewards()
    {
        var mission = new VideoMission
        {
            totalProgress = 3,
            overrideReward = true,
            rewards = [new(2, 5)],
        };
        mission.LoadFromJson("""{"p":1,"f":false,"c":false,"r":[{"i":1,"a":700}]}""");
        mission.LoadFromJson("");

        Assert.Equal(1, mission.CurrentProgress);
        Assert.Equal("""{"p":1,"f":false,"c":false,"r":[{"i":1,"a":700}]}""", mission.SaveToJson());
    }

    private sealed class Hook(List<string> heard, string name) : Asset, IMissionHook
    {
        public void Invoke(IMission mission) => heard.Add($"{name} {mission.CurrentProgress}");
    }
}
