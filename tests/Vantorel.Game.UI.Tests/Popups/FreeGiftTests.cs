/*
 * Covers rewards earned by watching videos: the daily free gift, the draw of a mission reward by
 * combat power, and the video mission list. The popup tests let game time pass after opening and
 * after each video, since the buttons and counts are read only once those waits are over.
 * Inventory amounts are compared with what the popups show, so that display and payment cannot
 * drift apart.
 */
using Vantorel.Data;
using Vantorel.Missions;
using Vantorel.Missions.Books;
using Vantorel.Popups.FreeGifts;
using Vantorel.Services.Ads;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Popups;

public sealed class FreeGiftTests : UiTest
{
    [Fact]
    public void A_gift_a_day_merges_its_rewards_and_then_waits_for_tomorrow()
    {
        // A stamp from yesterday makes today's gift available; it is set before the popup opens.
        PrefSaver.instance.DailyFreeGift = Clock.Today.AddDays(-1);
        var popup = Popups.Show<FreeGiftPopup>();
        // Two coin entries that must merge into one stack of 100 + 50 = 150, and a booster that
        // must be replaced by a concrete item, so three entries become two shown rewards.
        popup.rewards =
        [
            new() { reward = new(ItemIds.Coin, 100) },
            new() { reward = new(ItemIds.Coin, 50) },
            new() { reward = new(ItemIds.RandomBooster, 1) },
        ];
        // Read only for the effect of reaching the ads manager; the value itself is not used.
        _ = AdsManager.Instance;
        Pass(3.5f);
        Assert.True(popup.watchButton.Object.Active);

        Click(popup.watchButton);
        Pass(3);

        var shown = Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards;
        Assert.Equal(2, shown.Length);
        Assert.Equal((ItemIds.Coin, 150), (shown[0].Item!.Id, shown[0].Amount));
        // The booster is drawn at random, so only its id range can be checked here; the next
        // assert uses the id that was shown to find the item in the inventory.
        Assert.InRange(shown[1].Item!.Id, ItemIds.PowerUp, ItemIds.Bomb);
        Assert.Equal((150, 1), (Inventory.GetItem(ItemIds.Coin).Amount, Inventory.GetItem(shown[1].Item!.Id).Amount));
        Assert.Equal(Clock.Today, PrefSaver.instance.DailyFreeGift);

        // The gift is now stamped with today's date, so opening again on the same day must offer
        // no video.
        Popups.Show<FreeGiftPopup>();
        Assert.False(popup.watchButton.Object.Active);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(99_999, 100)]
    [InlineData(100_000, 200)] // both ends of a range are in it
    [InlineData(199_999, 200)]
    [InlineData(200_000, null)] // beyond every range
    [InlineData(20_000_000, 300)]
    [InlineData(20_000_001, 400)] // past where a float still tells neighbours apart
    public void A_video_mission_reward_is_drawn_from_the_range_that_holds_the_power(int power, int? coins)
    {
        // Every group holds a single reward with its own amount, so the amount tells which range
        // was picked. 200000 falls in the gap before 19999999 and gives null. As a float, 20000001
        // would round to 20000000 and wrongly earn 300, so the comparison has to be made on whole
        // numbers.
        Author(
            "Probe/VideoRewards.yaml",
            """
            !VideoMissionReward
            rewardGroups:
              - { combatPowerRange: [0, 99999], missionRewards: [{ mission: Missions/Videos/Watch1, randomRewards: [[1, 100]] }] }
              - { combatPowerRange: [100000, 199999], missionRewards: [{ mission: Missions/Videos/Watch1, randomRewards: [[1, 200]] }] }
              - { combatPowerRange: [19999999, 20000000], missionRewards: [{ mission: Missions/Videos/Watch1, randomRewards: [[1, 300]] }] }
              - { combatPowerRange: [20000001, 2147483647], missionRewards: [{ mission: Missions/Videos/Watch1, randomRewards: [[1, 400]] }] }
            """
        );
        var rewards = Assets.Load<VideoMissionReward>("Probe/VideoRewards");
        var watch = Assets.Load<Mission>("Missions/Videos/Watch1");

        Assert.Equal(coins, rewards.GetRandomReward(power, watch)?.Amount);
        // No group mentions this second mission, so it has no reward at any of the powers tried.
        Assert.Null(rewards.GetRandomReward(power, Assets.Load<Mission>("Missions/Videos/Watch2")));
    }

    [Fact]
    public void A_video_mission_row_says_what_it_counts_beside_the_count()
    {
        // Clears today's progress so that both counts start from zero.
        Assets.Load<VideoMissionData>("Missions/Books/Video").ResetVideoMission();
        var popup = Popups.Show<VideoMissionPopup>();
        Pass(3.5f);

        var rows = popup.layout.GetAllInChildren<VideoMissionView>().Take(2).ToList();
        Assert.Equal(
            [("Watch 1 video today", "0/1"), ("Watch 2 videos today", "0/2")],
            rows.Select(row => (row.descriptionText.Target!.PlainText, row.ProgressText.Target!.PlainText))
        );
    }

    [Fact]
    public void A_video_mission_is_paid_and_closed_by_the_video_that_completes_it_and_only_then()
    {
        _ = AdsManager.Instance;
        Assets.Load<VideoMissionData>("Missions/Books/Video").ResetVideoMission();
        var popup = Popups.Show<VideoMissionPopup>();
        Pass(3.5f);
        // Looked up afresh each time, so the asserts read the row as it stands after each video.
        VideoMissionView Row() => popup.layout.GetAllInChildren<VideoMissionView>().Single(row => row.Model?.Id == 202);
        var reward = Row().Model!.GetRewards().Single();
        // The baseline for both payments checks: unchanged after the first video, higher by
        // exactly the reward after the second.
        var held = Inventory.GetItem(reward.Id).Amount;

        Assert.True(Row().WatchButton.interactable);
        Row().WatchButton.onClick.Invoke();
        Pass(3);
        Assert.Null(Popups.Object.GetInChildren<MessagePopup>());
        Assert.Equal("1/2", Row().ProgressText.Target!.text);
        Assert.True(Row().WatchButton.interactable);
        Assert.Equal(held, Inventory.GetItem(reward.Id).Amount);

        // A reward popup may or may not be open after the first video; if one is, it is closed
        // before the next video starts.
        Popups.Object.GetInChildren<GetRewardPopup>()?.Hide();
        Row().WatchButton.onClick.Invoke();
        Pass(3);
        Assert.Equal("2/2", Row().ProgressText.Target!.text);
        Assert.True(Row().Model!.Finished);
        Assert.False(Row().WatchButton.interactable);
        Assert.Equal(held + reward.Amount, Inventory.GetItem(reward.Id).Amount);
    }
}
