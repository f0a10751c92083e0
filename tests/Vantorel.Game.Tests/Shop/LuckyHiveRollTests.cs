/*
 * Plays one roll of the hive and checks that the popup and the inventory agree on the prize. The
 * event is opened by hand, a ticket is added, and the test roll runs its full animation before
 * anything is compared.
 */
using Vantorel.Data;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Hive;
using Vantorel.Tests.UI;

namespace Vantorel.Tests.Shop;

public sealed class LuckyHiveRollTests : UiTest
{
    [Fact]
    public void A_roll_that_wins_a_pod_gives_and_shows_what_the_pod_held()
    {
        var shower = Stage<LuckyHiveShower>("extends: Screens/Luck/LuckySpinPanel");
        _ = Popups;
        _ = new SceneObject("events").Add<EventStateManager>();
        Step(3);
        var hive = shower.data!;
        // All eight rewards are alike, so the result does not depend on which one the roll picks.
        hive.rewards = [.. Enumerable.Repeat(new Reward { itemStack = new(ItemIds.RandomBooster, 1) }, 8)];
        // The event began yesterday and ends tomorrow, so it is running now.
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
        // Exactly one ticket, so a final count of 0 shows that the roll took it.
        Inventory.Add(new ItemStack(ItemIds.HiveTicket, 1));
        shower.Show();
        Step(3);

        shower.TestRoll1();
        Pass(8);

        Assert.False(shower.IsRolling);
        var shown = Assert.Single(Popups.Object.GetInChildren<GetRewardPopup>()!.Rewards);
        // The random booster must be turned into a concrete one, and the same one must be both
        // shown and stored, with none of the random kind left.
        Assert.InRange(shown.Item!.Id, ItemIds.PowerUp, ItemIds.Bomb);
        Assert.Equal(1, Inventory.GetItem(shown.Item.Id).Amount);
        Assert.Equal(0, Inventory.GetItem(ItemIds.RandomBooster).Amount);
        Assert.Equal(0, Inventory.GetItem(ItemIds.HiveTicket).Amount);
    }
}
