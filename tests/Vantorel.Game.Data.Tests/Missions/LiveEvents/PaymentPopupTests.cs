using Vantorel.Missions.LiveEvents;
using Vantorel.Popups.Payments;
using Vantorel.Services.Purchases;

namespace Vantorel.Tests.Missions.LiveEvents;

public sealed class PaymentPopupTests : LiveEventTest
{
    private static LimitedCumulativePaymentEvent Streak => Event<LimitedCumulativePaymentEvent>();

    private static PopupHUD Popups => PopupHUD.Optional ?? Assets.Load<PopupHUD>("Layers/PopupHUD").Copy();

    [Fact]
    public void After_the_last_day_the_streak_shows_no_prize_for_today_and_its_last_day_is_claimed_once()
    {
        Events.LoadFromJson(
            """{"d":[{"i":5,"d":"{\"v\":1,\"p\":0,\"ed\":8,\"t\":\"01/03/2027\",\"c\":true,\"f\":false,\"s\":[2,2,2,2,2,2,1]}"}]}"""
        );
        Answer(State(Limited, 1, "24/02/2027", "03/03/2027"));
        AskServer();
        Listen(EventKey.OnShopNoti, "shop");
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;

        var popup = Popups.Show<LimitedCumulativePaymentPopup>();
        Step(2);
        Assert.Empty(popup.rewardDisplayer!.GetAllItem());

        var lastDay = popup.layout.GetAllInChildren<LimitedCumulativePaymentView>().Last();
        Assert.True(lastDay.claimButton!.interactable);
        lastDay.claimButton.onClick.Invoke();

        Assert.Equal(PaymentState.Finished, Streak.GetPaymentReward(7)!.State);
        Assert.False(lastDay.claimButton.interactable);
        Assert.Equal(gems + 150, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal(["shop"], Heard);
    }

    [Fact]
    public void A_reached_milestone_reads_its_whole_target_and_pays_once_while_the_next_shows_the_sum_spent()
    {
        GameIAP.Instance.Preload();
        Step();
        Answer(State(Cumulative, 1, "01/03/2027", "08/03/2027"));
        AskServer();
        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("gems_2"));
        Listen(EventKey.OnCumulativePaymentNoti, "milestone");
        var gems = Inventory.GetItem(ItemIds.Gem).Amount;

        var popup = Popups.Show<CumulativePaymentPopup>();
        Step(2);
        var rows = popup.layout.GetAllInChildren<CumulativePaymentView>().ToArray();
        Assert.Equal("4.99/4.99 USD", rows[0].ProgressText!.text);
        Assert.Equal("4.99/9.99 USD", rows[1].ProgressText!.text);
        Assert.False(rows[1].ClaimButton!.interactable);

        rows[0].ClaimButton!.onClick.Invoke();

        Assert.Equal(PaymentState.Finished, Event<CumulativePaymentEvent>().GetPaymentRewards()[0].State);
        Assert.False(rows[0].ClaimButton!.interactable);
        Assert.Equal(Localization.Transition("DailyReward/msg_claimed"), rows[0].ClaimText!.Value);
        Assert.Equal(gems + 50, Inventory.GetItem(ItemIds.Gem).Amount);
        Assert.Equal(["milestone"], Heard);
    }

    [Fact]
    public void A_spending_target_and_the_sum_spent_are_written_with_the_players_decimal_point()
    {
        GameIAP.Instance.Preload();
        Step();
        Answer(State(Cumulative, 1, "01/03/2027", "08/03/2027"));
        AskServer();
        EventDispatcher.Instance.Dispatch(new EventKey.PurchasingCompleted("gems_2"));
        try
        {
            Localization.CurrentLanguage = "Russian";
            var popup = Popups.Show<CumulativePaymentPopup>();
            Step(2);
            var second = popup.layout.GetAllInChildren<CumulativePaymentView>().ElementAt(1);

            Assert.Equal("4,99/9,99 USD", second.ProgressText!.text);
            Assert.Equal("Потратьте 9,99 USD", second.TitleText!.Value);
        }
        finally
        {
            Localization.CurrentLanguage = "English";
        }
    }

    [Theory]
    [InlineData(new[] { Bonus }, null)] // the purchase bonus is never announced
    [InlineData(new[] { Candy }, typeof(ZoverUzedEvent))]
    [InlineData(new[] { Candy, Space }, typeof(DozezedOreziEvent))] // the catalogue's order, not the server's
    public void The_event_news_tells_of_the_first_running_event_in_the_catalogue(int[] running, Type? told)
    {
        Answer([.. running.Select(id => State(id, 1, "01/03/2027", "11/03/2027"))]);
        AskServer();

        Assert.Equal(told, EventNavPopup.Advertised()?.GetType());
    }
}
