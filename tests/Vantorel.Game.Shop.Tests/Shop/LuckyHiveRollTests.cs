using Vantorel.Data;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Hive;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class LuckyHiveRollTests : UiTest
{
    private const int FirstCardFragment = 221;

    /// <summary>The hive tab, shown on a day whose every cell holds the same prize, with one ticket to roll.</summary>
    private LuckyHiveShower HiveOf(ItemStack prize)
    {
        var shower = Stage<LuckyHiveShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        _ = new SceneObject("events").Add<EventStateManager>();
        Step(3);
        var hive = shower.data!;
        hive.rewards = [.. Enumerable.Repeat(new Reward { itemStack = prize }, 8)];
        hive.Initialize(
            new EventState
            {
                EventId = hive.id,
                Active = true,
                GameVersion = "",
                StartTime = Clock.Now.AddDays(-1),
                FinishTime = Clock.Now.AddDays(1),
                AnswerTime = Clock.Now,
                CurrentStartTime = Time.Elapsed,
            }
        );
        hive.BeginServerDay(Clock.Now);
        hive.Reset();
        Inventory.Add(new ItemStack(ItemIds.HiveTicket, 1));
        shower.Show();
        Step(3);
        return shower;
    }

    [Fact]
    public void A_roll_that_wins_a_pod_gives_and_shows_what_the_pod_held()
    {
        var shower = HiveOf(new(ItemIds.RandomBooster, 1));

        shower.TestRoll1();
        Pass(8);

        Assert.False(shower.IsRolling);
        var shown = Assert.Single(Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards);
        Assert.InRange(shown.Item!.Id, ItemIds.PowerUp, ItemIds.Bomb);
        Assert.Equal(1, Inventory.GetItem(shown.Item.Id).Amount);
        Assert.Equal(0, Inventory.GetItem(ItemIds.RandomBooster).Amount);
        Assert.Equal(0, Inventory.GetItem(ItemIds.HiveTicket).Amount);
    }

    [Fact]
    public void A_lone_card_fragment_short_of_its_card_says_how_many_more_are_needed()
    {
        var shower = HiveOf(new(FirstCardFragment, 4));

        shower.TestRoll1();
        Pass(8);

        var popup = Popups.Object.GetInChildren<GetFragmentPopup>()!;
        Assert.True(popup.Object.Active);
        Assert.Equal("26 more for the card", popup.FragmentView!.ItemAmount.Target?.Value);
        Assert.Equal(4, Inventory.GetItem(FirstCardFragment).Amount);
    }

    [Fact]
    public void The_roll_option_button_steps_through_the_options_and_wraps_to_the_first()
    {
        var shower = HiveOf(new(ItemIds.Coin, 100));

        var chosen = Enumerable
            .Range(0, shower.rollOptions.Length)
            .Select(_ =>
            {
                Click(shower.RollOptionButton);
                return shower.CurrentRollOption;
            });

        Assert.Equal([1, 2, 0], chosen);
        Assert.True(shower.RollButton.interactable);
    }
}
