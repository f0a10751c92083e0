using Vantorel.Core.Events;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Missions.Checkers;
using Vantorel.Tests.Data;

namespace Vantorel.Tests.Missions;

public class BookTests : DataTest
{
    private static IntegerMission Mission(int id, int total = 5) =>
        new()
        {
            id = id,
            displayName = $"m{id}",
            totalProgress = total,
        };

    private static MissionData Plain(params Mission[] missions) => new() { missions = missions };

    private static DailyMissionData Daily(int missions, int slots) =>
        new()
        {
            missions = [.. Enumerable.Range(1, missions).Select(id => Mission(id))],
            dailyMissionNumber = slots,
            rewards = [new(1, 100) { progressRequire = 1 }, new(2, 5) { progressRequire = 3 }],
        };

    [Fact]
    public void A_plain_book_saves_by_position_and_resets_when_it_holds_more_missions_than_its_save()
    {
        var one = Plain(Mission(1));
        one.missions[0].CurrentProgress = 2;
        Assert.Equal("""{"p":2,"f":false,"c":false};""", one.SaveToJson());

        var again = Plain(Mission(1));
        again.LoadFromJson(one.SaveToJson());
        Assert.Equal(2, again.missions[0].CurrentProgress);

        var grown = Plain(Mission(1), Mission(2));
        grown.LoadFromJson(one.SaveToJson());
        Assert.Equal(0, grown.missions[0].CurrentProgress);

        var older = Plain(Mission(1), Mission(2));
        older.LoadFromJson("""{"datas":["{\"p\":1}","{\"p\":4}"]}""");
        Assert.Equal([1, 4], older.missions.Select(mission => mission.CurrentProgress));
        Assert.Same(older.missions[1], older.GetMission("Mission/m2"));
        Assert.Null(older.GetMission("m2"));
    }

    [Fact]
    public void The_quest_text_drops_empty_books_so_too_few_texts_reset_every_book()
    {
        var quest = new QuestData { missions = [Plain(Mission(1)), Plain(), Plain(Mission(2))] };
        quest.missions[0].missions[0].CurrentProgress = 3;
        quest.missions[2].missions[0].CurrentProgress = 4;
        var saved = quest.SaveToJson();
        Assert.Equal("""{"p":3,"f":false,"c":false};*""" + "*" + """{"p":4,"f":false,"c":false};*""", saved);

        quest.LoadFromJson(saved);
        Assert.Equal(0, quest.missions[0].missions[0].CurrentProgress);

        var two = new QuestData { missions = [Plain(Mission(1)), Plain(Mission(2))] };
        two.LoadFromJson("""{"p":3};*{"p":1};*""");
        Assert.Equal([3, 1], two.missions.Select(book => book.missions[0].CurrentProgress));
    }

    [Fact]
    public void The_daily_draw_holds_for_its_day_and_a_new_day_draws_again()
    {
        var daily = Daily(missions: 12, slots: 8);
        Listen(EventKey.OnSaveQuest, "save");
        daily.LoadFromJson("");
        Assert.Equal(["save"], Heard);
        var drawn = daily.GetCurrentMissions(false, false).Select(mission => mission.Id).ToList();
        Assert.Equal(8, drawn.Distinct().Count());

        daily.GetCurrentMissions(false, false).First().Complete();
        daily.rewards[0].Collected = true;
        var saved = daily.SaveToJson();

        Calendar.Advance(Clock.Today.AddDays(1).AddMinutes(-1) - Clock.Now);
        var sameDay = Daily(missions: 12, slots: 8);
        sameDay.LoadFromJson(saved);
        Assert.Equal(drawn, sameDay.GetCurrentMissions(false, false).Select(mission => mission.Id));
        Assert.Equal(1, sameDay.GetMissionCompleteCount());
        Assert.True(sameDay.rewards[0].Collected);

        Calendar.Advance(TimeSpan.FromMinutes(2));
        Heard.Clear();
        sameDay.LoadFromJson(saved);
        Assert.Equal(["save"], Heard);
        Assert.False(sameDay.rewards[0].Collected);
        Assert.Equal(Clock.Today.AddDays(1), DailyMissionData.NextDraw);
    }

    [Fact]
    public void Few_missions_repeat_in_the_slots_and_a_vanished_id_leaves_its_slot_empty()
    {
        var daily = Daily(missions: 5, slots: 8);
        daily.LoadFromJson("");
        var drawn = daily.GetCurrentMissions(false, false).ToList();
        Assert.Equal(8, drawn.Count);
        Assert.Equal(5, drawn.Distinct().Count());

        var smaller = Daily(missions: 5, slots: 8);
        smaller.missions[0].id = 99;
        smaller.LoadFromJson(daily.SaveToJson());
        Assert.Equal(drawn.Count(mission => mission.Id != 1), smaller.GettCurrentMissionCount(false, false));
    }

    [Fact]
    public void The_last_day_of_the_calendar_draws_without_throwing()
    {
        Calendar.Advance(DateTime.MaxValue.Date.AddHours(12) - Clock.Now);
        var daily = Daily(missions: 8, slots: 8);

        daily.LoadFromJson("");

        Assert.Equal(DateTime.MaxValue, DailyMissionData.NextDraw);
        Assert.Equal(8, daily.GettCurrentMissionCount(false, false));
    }

    [Fact]
    public void The_shipped_books_have_what_the_mission_screen_needs()
    {
        var quest = GameResource.QuestData;
        var achievements = quest.missions[0];
        var daily = Assert.IsType<DailyMissionData>(quest.missions[1]);

        Assert.True(achievements.missions.Length >= 30);
        Assert.True(daily.missions.Length >= 16);
        Assert.All(
            quest.missions,
            book => Assert.Equal(book.missions.Length, book.missions.Select(mission => mission.Id).Distinct().Count())
        );
        Assert.All(daily.missions, mission => Assert.True(mission.Unlocked && mission.Type == MissionType.DailyQuest));
        Assert.All(
            quest.missions.SelectMany(book => book.missions),
            mission =>
            {
                Assert.NotNull(mission.Icon);
                Assert.True(mission.HasReward);
                Assert.True(Localization.TryGetTranslation(mission.Name, out _), mission.Name);
                Assert.Contains("{0", Localization.Transition(mission.Description));
            }
        );
    }

    [Fact]
    public void Video_gifts_draw_their_rewards_once_a_day_and_keep_them_through_a_reload()
    {
        var video = Assert.Single(GameResource.QuestData.missions.OfType<VideoMissionData>());
        video.LoadFromJson("");
        var first = video.missions[0];
        var drawn = first.rewards.Single();
        Assert.Contains(drawn.Id, new[] { ItemIds.Coin, ItemIds.Gem, ItemIds.Energy });
        EventDispatcher.Instance.Dispatch(EventKey.OnWatchVideoMissionCompleted);
        Assert.Equal(1, first.CurrentProgress);

        video.LoadFromJson(video.SaveToJson());
        Assert.Equal(
            (1, drawn.Id, drawn.Amount),
            (first.CurrentProgress, first.rewards[0].Id, first.rewards[0].Amount)
        );

        Calendar.Advance(TimeSpan.FromDays(1));
        video.LoadFromJson(video.SaveToJson());
        Assert.Equal(0, first.CurrentProgress);
        Assert.Single(first.rewards);
    }
}
