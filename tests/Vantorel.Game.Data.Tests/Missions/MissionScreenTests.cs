using Vantorel.Core.Events;
using Vantorel.Frontend.Missions;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Tests.UI;
using Vantorel.UI.Missions;
using Vantorel.UI.Slots;

namespace Vantorel.Tests.Missions;

public class MissionScreenTests : UiTest
{
    private static IntegerMission Mission(int progress, int total = 5, bool follow = true, bool finished = false)
    {
        var mission = new IntegerMission
        {
            totalProgress = total,
            displayName = "ach_enemies",
            description = "ach_enemies_desc",
            rewards = [new(ItemIds.Gem, 5)],
            followAction = follow ? new Vantorel.Missions.Actions.Navigations.OpenHomeAction() : null,
        };
        mission.CurrentProgress = progress;
        if (finished)
            mission.Finish();
        return mission;
    }

    [Theory]
    [InlineData(3, true, false, false, false, true, false, "Claim")]
    [InlineData(5, true, false, true, true, false, true, "Claim")]
    [InlineData(5, true, true, true, false, false, false, "Claimed")] // kept, out of play, and saying why
    [InlineData(3, false, false, true, false, false, false, "Claim")]
    [InlineData(5, false, true, true, false, false, false, "Claimed")]
    public void A_row_shows_claim_or_follow_by_the_missions_state(
        int progress,
        bool follow,
        bool finished,
        bool claimShown,
        bool claimable,
        bool followShown,
        bool dot,
        string claimLabel
    )
    {
        var row = Place<SimpleMissionDisplayer>("Screens/Missions/Parts/MissionRow");
        row.SetMission(Mission(progress, follow: follow, finished: finished)).Show();

        Assert.Equal(claimShown, row.clamButton!.Object.Active);
        Assert.Equal(claimable, claimShown && row.clamButton.interactable);
        Assert.Equal(followShown, row.followButton!.Object.Active);
        Assert.Equal(dot, row.notiGraphic.Active);
        Assert.Equal("Shoot down 5 enemies", row.descriptionText!.Value);
        Assert.Equal(claimLabel, row.claimText!.Value);
    }

    [Fact]
    public void A_row_used_again_for_an_open_mission_no_longer_says_claimed()
    {
        var row = Place<SimpleMissionDisplayer>("Screens/Missions/Parts/MissionRow");
        row.SetMission(Mission(5, follow: false, finished: true)).Show();
        row.SetMission(Mission(5, follow: false)).Show();

        Assert.Equal("Claim", row.claimText!.Value);
        Assert.True(row.clamButton!.interactable);
    }

    [Fact]
    public void A_view_of_elements_follows_the_same_rules_as_a_row()
    {
        var view = Stage<MissionView>(
            """
            MissionView: { notiGraphic: { graphic: dot } }
            children:
              missionName: { Text: {} }
              claimButton: { ButtonExplorer: {} }
              followButton: { ButtonExplorer: {} }
              dot: {}
            """
        );
        view.SetModel(Mission(5)).Show();

        Assert.True(view.ClaimButton.Target!.Object.Active && view.ClaimButton.Target.interactable);
        Assert.False(view.FollowButton.Target!.Object.Active);
        Assert.True(view.notiGraphic.Active);
        Assert.Equal("Ace", view.MissionName.Target!.Value);
    }

    [Theory]
    [InlineData("English", "Shoot down 1,000 enemies")]
    [InlineData("Spanish", "Derriba 1.000 enemigos")]
    [InlineData("Russian", "Сбейте 1\u00A0000 врагов")]
    public void A_rows_goal_is_grouped_as_the_players_language_groups_numbers(string language, string text)
    {
        var row = Place<SimpleMissionDisplayer>("Screens/Missions/Parts/MissionRow");
        row.SetMission(Mission(3, total: 1000)).Show();
        try
        {
            Localization.CurrentLanguage = language;
            Assert.Equal(text, row.descriptionText!.Value);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Theory]
    [InlineData(0.5f, 1500, "750/1,500")]
    [InlineData(3f / 7, 7, "3/7")]
    [InlineData(0.125f, 4, "0/4")]
    public void Progress_is_written_as_done_out_of_total(float share, int total, string text) =>
        Assert.Equal(text, MissionLook.ProgressText(share, total));

    [Fact]
    public void The_sort_puts_claims_first_and_claimed_missions_last_without_tripping_on_their_ties()
    {
        var missions = Enumerable
            .Range(0, 40)
            .Select(i => Mission(i % 3 == 0 ? 5 : 2, finished: i % 3 == 0 && i % 2 == 0))
            .ToArray();

        var sorted = new MissionComparer().Sort(missions);

        Assert.Equal(missions.Length, sorted.Length);
        var ranks = sorted
            .Select(mission =>
                mission.Finished ? 2
                : mission.Completed ? 0
                : 1
            )
            .ToArray();
        Assert.Equal(ranks.Order(), ranks);
        Assert.Equal(1, new MissionComparer().Compare(missions[0], missions[0]));
    }

    [Fact]
    public void The_daily_bar_has_a_line_per_step_and_its_milestones_are_claimed_once()
    {
        _ = Popups;
        var list = Place<DailyMissionCollectionDisplayer>("Screens/Missions/MissionPanel");
        var daily = new DailyMissionData
        {
            missions = [.. Enumerable.Range(1, 5).Select(id => Mission(id <= 3 ? 5 : 0, follow: false))],
            dailyMissionNumber = 5,
            dailyMissionRequire = 5,
            rewards =
            [
                new(ItemIds.Coin, 100) { progressRequire = 2 },
                new(ItemIds.Gem, 7) { progressRequire = 3 },
                new(ItemIds.Gem, 50) { progressRequire = 5 },
            ],
        };
        foreach (var (index, mission) in daily.missions.Index())
            mission.id = index + 1;
        daily.LoadFromJson("");
        foreach (var mission in daily.missions.Take(3))
            mission.Complete();
        list.SetData(daily);
        list.SetItems([.. daily.GetCurrentMissions(false, false)]).SetCapacity(5).Show();
        Step();

        var lines = list.lineLayout!.Children.Where(line => line.Active).Select(line => line.Get<Rect>()!.AnchorMin.X);
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f], lines.Select(x => MathF.Round(x, 2)));
        var slots = list.rewardDisplayer!.GetAllDisplayer();
        Assert.Equal([true, true, false], slots.Select(slot => slot.selectButton!.interactable));
        Assert.Equal(0.6f, slots[1].Object.Get<Rect>()!.AnchorMin.X, 3);

        var gems = GameResource.PlayerInventory.GetItem(ItemIds.Gem).Amount;
        list.rewardDisplayer.OnDisplayerSelected(slots[1]);
        list.rewardDisplayer.OnDisplayerSelected(slots[1]);
        Assert.True(daily.rewards[1].Collected);
        Assert.False(slots[1].selectButton!.interactable);
        Assert.Equal(gems + 7, GameResource.PlayerInventory.GetItem(ItemIds.Gem).Amount);
    }

    [Fact]
    public void A_book_that_is_not_daily_shows_no_bar_lines_or_milestones()
    {
        var list = Place<DailyMissionCollectionDisplayer>("Screens/Missions/MissionPanel");
        var daily = new DailyMissionData
        {
            dailyMissionRequire = 2,
            rewards = [new(ItemIds.Coin, 10) { progressRequire = 2 }],
        };
        list.SetData(daily).SetItems([]).SetCapacity(0).Show();
        Assert.True(list.lineLayout!.Active && list.progressBar!.Object.Active && list.rewardDisplayer!.Object.Active);

        var book = new MissionData { missions = [Mission(2), Mission(5)] };
        list.SetData(book).SetItems([.. book.missions]).SetCapacity(2).Show();

        Assert.False(list.lineLayout!.Active || list.progressBar!.Object.Active);
        Assert.False(list.rewardDisplayer!.Object.Active);
        Assert.Equal(2, list.GetShownDisplayers().Count());
    }

    [Fact]
    public void Opening_a_tab_marks_its_completed_missions_seen_and_a_claim_pays_once()
    {
        var panel = Place<MissionPanel>("Screens/Missions/MissionPanel");
        var book = panel.missions[1].data;
        var done = book.missions[0];
        done.Complete();
        Listen(EventKey.OnMissionChecked, "checked");

        panel.ForceTabChange(1);
        Assert.True(done.Checked);
        Assert.Equal(["checked"], Heard);

        var row = panel.missions[1].displayer.GetShownDisplayers().First();
        Assert.Same(done, row.Mission);
        var before = GameResource.PlayerInventory.GetItem(ItemIds.Gem).Amount;
        panel.OnMissionClaimed(row);
        panel.OnMissionClaimed(row);
        Assert.True(done.Finished);
        Assert.Equal(before + done.rewards[0].Amount, GameResource.PlayerInventory.GetItem(ItemIds.Gem).Amount);
    }

    /// <summary>A copy of the shipped template on a canvas.</summary>
    private static T Place<T>(string template)
        where T : class
    {
        var copy = Assets.Load<SceneObject>(template).Copy(new SceneObject("canvas").Add<Canvas>().Object);
        Step();
        return copy.GetInChildren<T>(includeInactive: true)!;
    }
}
