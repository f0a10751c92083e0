using Vantorel.Core.Events;
using Vantorel.Data.Items;
using Vantorel.Match;
using Vantorel.Missions;
using Vantorel.Missions.Checkers;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

/// <summary>The mission model's rules, each tried on the branch that the everyday tests do not take.</summary>
public sealed class MissionRuleTests : DataTest
{
    [Theory]
    [InlineData(MissionType.DailyQuest, "1x200")]
    [InlineData(MissionType.Achievement, "1x100 2x5")]
    [InlineData(MissionType.Collect, "1x100")]
    [InlineData(MissionType.Video, "1x100")]
    [InlineData(MissionType.Others, "1x100")]
    public void Each_kind_of_mission_pays_the_bonus_of_its_own_kind_on_a_copy(MissionType type, string paid)
    {
        Author(
            "Data/VipData.yaml",
            """
            !VipData
            vips:
              - id: 601
                requirePoint: 10
                benefits:
                  - actions:
                      - !MultiRewardBonusAction { bonus: DoubleDailyQuest, value: 2 }
                      - !AddRewardBonusAction { bonus: GemAchievement, item: "5 Gem" }
            productPoint: { comparerPack: Items/VipReference, point: 10 }
            """
        );
        GameResource.VipData.VipPoint = 10;
        var mission = new IntegerMission { type = type, rewards = [new(ItemIds.Coin, 100)] };

        Assert.Equal(paid, Listed(mission.GetRewards()));
        Assert.Equal(paid, Listed(mission.GetRewards()));
        Assert.Equal("1x100", Listed(mission.rewards));
    }

    [Fact]
    public void Texts_rewards_and_the_follow_button_come_from_the_authored_mission()
    {
        var bare = new IntegerMission { displayName = "kill_50", description = "kill_50_desc" };
        var follow = new Recorder();
        var full = new IntegerMission { rewards = [new(ItemIds.Gem, 5)], followAction = follow };

        Assert.Equal(
            ("Mission/kill_50", "Mission/kill_50_desc", "btn_Go", false, false),
            (bare.Name, bare.Description, bare.NameButton, bare.HasReward, bare.HasFollowAction)
        );
        Assert.Equal((true, true), (full.HasReward, full.HasFollowAction));

        bare.Follow();
        full.Follow();
        Assert.Same(full, Assert.Single(follow.Users));
    }

    [Fact]
    public void A_claimed_mission_short_of_its_total_counts_no_more_and_a_repeated_value_is_not_announced()
    {
        Listen(EventKey.OnMissionUpdated, "updated");
        var claimed = new IntegerMission { totalProgress = 5 };
        claimed.LoadFromJson("""{"p":2,"f":true,"c":false}""");
        claimed.CurrentProgress = 4;
        Assert.Equal(2, claimed.CurrentProgress);

        var open = new IntegerMission { totalProgress = 5 };
        open.CurrentProgress = 4;
        open.CurrentProgress = 4;
        Assert.Equal(["updated", "updated"], Heard);

        open.CurrentProgress = 5;
        Assert.True(open.Completed);
    }

    [Fact]
    public void Finishing_even_an_idle_mission_claims_it_and_asks_for_a_save()
    {
        Listen(EventKey.OnMissionFinished, "finished");
        Listen(EventKey.OnSaveQuest, "save");
        var mission = new IntegerMission();

        mission.Finish();

        Assert.True(mission.Finished);
        Assert.Equal(["finished", "save"], Heard);
    }

    [Fact]
    public void A_string_mission_counts_its_own_keys_while_started_and_stops_listening_when_claimed()
    {
        var mission = new StringMission
        {
            totalProgress = 9,
            registerKeys = ["spun", "opened"],
            onUpdate = [new DefaultCheck()],
        };
        EventDispatcher.Instance.Dispatch("spun");
        Assert.Equal(0, mission.CurrentProgress);

        mission.Start();
        mission.Reset();
        Assert.True(mission.Active);
        mission.Start();
        EventDispatcher.Instance.Dispatch("spun");
        EventDispatcher.Instance.Dispatch("opened");
        EventDispatcher.Instance.Dispatch("other");
        Assert.Equal(2, mission.CurrentProgress);

        mission.Finish();
        mission.Reset();
        EventDispatcher.Instance.Dispatch("spun");
        Assert.Equal((0, false), (mission.CurrentProgress, mission.Active));
    }

    [Fact]
    public void A_typed_mission_claimed_and_cleared_no_longer_hears_its_records()
    {
        var mission = new StartLevelMission { totalProgress = 9, onUpdate = [new DefaultCheck()] };
        mission.Start();
        Started();
        Assert.Equal(1, mission.CurrentProgress);

        mission.Finish();
        mission.Reset();
        Started();
        Assert.Equal(0, mission.CurrentProgress);
    }

    [Fact]
    public void Every_condition_must_hold_for_a_mission_to_be_unlocked()
    {
        static IntegerMission With(params bool[] answers) =>
            new() { conditions = [.. answers.Select(answer => new Answer { holds = answer })] };

        Assert.True(With().Unlocked);
        Assert.True(With(true, true).Unlocked);
        Assert.False(With(true, false).Unlocked);
        Assert.False(With(false, true).Unlocked);
    }

    [Fact]
    public void A_video_mission_keeps_its_own_rewards_unless_it_takes_the_saved_ones()
    {
        const string saved = """{"p":1,"f":true,"c":true,"r":[{"i":1,"a":700}]}""";
        var own = new VideoMission { totalProgress = 3, rewards = [new(2, 5)] };
        var drawn = new VideoMission
        {
            totalProgress = 3,
            overrideReward = true,
            rewards = [new(2, 5)],
        };

        own.LoadFromJson(saved);
        drawn.LoadFromJson("""{"p":2}""");

        Assert.Equal(("2x5", 1, true, true), (Listed(own.rewards), own.CurrentProgress, own.Finished, own.Checked));
        Assert.Equal(("", 2, false), (Listed(drawn.rewards), drawn.CurrentProgress, drawn.Finished));
    }

    private static void Started() =>
        EventDispatcher.Instance.Dispatch(new EventKey.LevelStarted(ModePlay.Campaign, DifficultMode.Medium, 1));

    private sealed class Recorder : GameAction
    {
        public List<object?> Users { get; } = [];

        public override void Execute(object? user, Action? onCompleted) => Users.Add(user);
    }

    private sealed class Answer : MissionCondition
    {
        public bool holds;

        public override bool CheckCondition(IMission target) => holds;
    }
}
