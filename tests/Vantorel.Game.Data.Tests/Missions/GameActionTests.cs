using Vantorel.Data.Packs;
using Vantorel.Data.Ships;
using Vantorel.Frontend.Head;
using Vantorel.Hud.Starts;
using Vantorel.Missions.Actions;
using Vantorel.Missions.Actions.Navigations;
using Vantorel.Platform.Analytics;
using Vantorel.Tests.UI;
using Vantorel.UI.Counters;

namespace Vantorel.Tests.Missions;

public sealed class GameActionTests : UiTest
{
    private static IEnumerable<string> PressedButtons =>
        from line in AnalyticsLog.Read()
        where line["event"].AsText == "buttonPress"
        select line["parameters"]["btnId"].AsText;

    [Fact]
    public void Only_a_mission_names_its_press_on_the_way_to_a_screen_and_the_top_bar_counters_only_to_the_shop()
    {
        var mission = GameResource.QuestData.missions[0].missions[0];
        var counter = Assets
            .Load<SceneObject>("Screens/Head/HeadPanel")
            .GetAllInChildren<SelectableCurrencyItemListener>()
            .Single(each => each.Object.Name == "coinCounter");

        new OpenHomeAction { tab = 0 }.Execute(mission);
        new OpenModeAction { tab = 0 }.Execute(counter);
        new OpenHomeAction { tab = 0 }.Execute(counter);
        new OpenShopAction { tab = 1 }.Execute(counter);
        Step(60); // the analytics queue opens once its service is up

        Assert.Equal([mission.NameButton, "btn_coin"], PressedButtons);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_energy_offer_brings_the_top_bar_along_and_leaves_it_as_it_found_it(bool barShown)
    {
        _ = Popups;
        var head = Assets.Load<SceneObject>("Layers/HeadHUD").Copy().GetInChildren<HeadHUD>()!;
        if (barShown)
            HeadHUD.ShowBar();
        Step();

        new OpenEnergyShopAction().Execute();
        Pass(0.5f);
        Assert.True(head.ContainsActiveFrame<HeadPanel>());

        Popups.Hide(Popups.GetActiveFrame<BuyEnergyPopup>());
        Pass(1);
        Assert.Equal(barShown, head.ContainsActiveFrame<HeadPanel>());
    }

    [Fact]
    public void A_special_gift_subscription_allows_five_gifts_none_yet_taken_and_its_first_daily_gift_tomorrow()
    {
        var pack = Assets.Load<SubscriptionPack>("Items/Subscriptions/Fortune");
        PrefSaver.instance.SetFreeSpecialGiftNumberCollect(pack.id, 3);

        new AddDoubleSpecialGiftAction { pack = pack }.Execute();

        var saver = PrefSaver.instance;
        Assert.True(PrefData.HasBuySubPack(pack.id));
        Assert.Equal(
            (Clock.Today.AddDays(1), 5, 0),
            (
                saver.GetDailyLoginGiftCollectTime(pack.id),
                saver.GetFreeSpecialGiftMaxCollect(pack.id),
                saver.GetFreeSpecialGiftNumberCollect(pack.id)
            )
        );
    }

    [Fact]
    public void A_fleet_offers_one_of_each_ship_still_locked_and_nothing_once_it_has_given_them()
    {
        var ships = new[] { "Items/Ships/Ship07", "Items/Ships/Ship08" }.Select(Assets.Load<Ship>).ToArray();
        ships[0].Unlock();
        var fleet = new UnlockSpaceshipAction { ships = ships };

        Assert.Equal([(ships[1].id, 1)], fleet.GetRewards().Select(stack => (stack.Id, stack.Amount)));
        fleet.Execute();
        Assert.True(ships[1].IsUnlocked);
        Assert.Empty(fleet.GetRewards());
    }
}
