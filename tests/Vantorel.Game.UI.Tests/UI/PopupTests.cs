/*
 * Drives popups through showing, clicking and hiding, with Pass moving time beyond their
 * transitions, because clicks during those are ignored. Callbacks report through Heard, and Listed
 * writes rewards as id, x and amount, so 1x200 is 200 of item 1. The reward tests also compare
 * what a popup shows with what the Inventory holds, and check that a running reveal blocks input
 * only for as long as it lasts.
 */
using Vantorel.Services.Ads;

namespace Vantorel.Tests.UI;

public class PopupTests : UiTest
{
    private static readonly ItemStack coins = new(ItemIds.Coin, 100);
    private static readonly ItemStack gems = new(ItemIds.Gem, 2);

    [Fact]
    public void Clicks_while_a_popup_arrives_or_leaves_do_nothing()
    {
        var popup = Popups.Show<ConfirmPopup>();
        popup
            .OnPreConfirm(() => Heard.Add($"before {popup.Showed}"))
            .OnConfirm(() => Heard.Add($"after {popup.Showed}"));
        Pass(0.2f);
        Click(popup.confirmButton);
        Assert.Empty(Heard);

        // Brings the total to 0.4, when the popup has arrived and a click counts. The first click
        // confirms and starts the hiding; the object is still active, so the second click lands on
        // a leaving popup and must add nothing. Showed is still true in the first action and false
        // in the second.
        Pass(0.2f);
        Click(popup.confirmButton);
        Assert.True(popup.Object.Active);
        Click(popup.confirmButton);
        Assert.Equal(["before True", "after False"], Heard);
    }

    [Fact]
    public void Every_showing_forgets_the_texts_and_actions_of_the_last()
    {
        Popups
            .Show<BuyConfirmPopup>()
            .SetTile("Old")
            .SetWatchButtonState(true)
            .OnConfirm(() => Heard.Add("old"))
            .Hide();
        // The second showing sets nothing, so a title, a watch button or an "old" entry could only
        // be left over from the first. Confirming with no action still closes the popup.
        var popup = Popups.Show<BuyConfirmPopup>();
        Pass(0.5f);

        Assert.False(popup.tileText!.Object.Active || popup.btnWatchAds!.Object.Active);
        Click(popup.confirmButton);
        Assert.Equal((false, 0), (popup.Showed, Heard.Count));
    }

    [Fact]
    public void An_answer_popup_is_closed_by_neither_its_buttons_nor_the_back_key()
    {
        var popup = Popups.Show<AnswerPopup>().OnConfirm(() => Heard.Add("yes")).OnClose(() => Heard.Add("no"));
        Pass(0.5f);
        // Each of these would close an ordinary popup; here the buttons only run their actions,
        // and the back key does nothing.
        PressBack();
        Click(popup.confirmButton);
        Click(popup.closeButton);

        Assert.Equal(["yes", "no"], Heard);
        Assert.True(popup.Showed);
    }

    /// <summary>
    /// 100 coins and 2 gems become 200 and 4 when doubled, or 400 and 8 when quadrupled, while the
    /// ship stays at one.
    /// </summary>
    [Theory]
    [InlineData(false, "1x200 2x4 501x1")]
    [InlineData(true, "1x400 2x8 501x1")]
    public void The_advert_bonus_multiplies_counted_rewards_once(bool quad, string shown)
    {
        // The adverts are started and given six seconds before the offer is used. The test without
        // an advert skips this, and its click ends in the failure message.
        _ = (Popups, AdsManager.Instance);
        Pass(6);
        var popup = Payout.Grant(coins, gems, new(ItemIds.FirstShip, 1));
        _ = quad ? popup.SetQuadButtonState(true) : popup.SetDoubleButtonState(true);
        Pass(0.5f);
        Click(popup.doubleButton);
        Pass(4);

        Assert.Equal(shown, Listed(popup.Rewards.Cast<ItemStack>()));
        // The Inventory must hold exactly the multiplied coins and gems: paying the grant and then
        // the full bonus would give 300 coins, not 200.
        Assert.StartsWith(Listed(Inventory.GetItems(ItemIds.Coin, ItemIds.Gem)), shown, StringComparison.Ordinal);
        Assert.False(popup.doubleButton.Object.Active || popup.closeTap!.interactable);
        Assert.False(GameResource.ShipData.ships[0].skins[2].Unlocked);
    }

    [Fact]
    public void Without_an_advert_the_offer_says_so_and_stays()
    {
        var popup = Popups.Show<GetRewardPopup>().SetRewards(coins).SetDoubleButtonState(true);
        Pass(0.5f);
        Click(popup.doubleButton);

        // The failure is a message on top of the reward popup, which keeps its button and has paid
        // nothing.
        Assert.Equal("menuFail", Assert.IsType<MessagePopup>(Popups.GetFrameOnTop()).GetCurrentNameFrame());
        Assert.Equal((true, 0), (popup.doubleButton.Object.Active, Inventory.GetItem(ItemIds.Coin).Amount));
    }

    [Fact]
    public void What_was_received_is_named_and_never_offered_to_unlock()
    {
        var phoenix = GameResource.ShipData.GetShipByIndex(8)!;
        var popup = Popups.Show<GetRewardPopup>().SetRewards(new ItemStack(phoenix.Id, 1), coins);
        Pass(0.5f);

        // The ship's tile carries the name of its first skin where the coins show their amount.
        var amounts = popup.Object.GetAllInChildren<SimpleItemDisplayer>().Select(tile => tile.itemAmount!.Value);
        Assert.Equal([Localization.Transition(phoenix.GetSkinByIndex(0)!.ShipName), "100"], amounts);
    }

    [Fact]
    public void A_reveal_settles_slot_by_slot_and_always_gives_the_input_back()
    {
        IItemInstance[] candidates = [new ItemStack(ItemIds.Energy, 1)];
        var popup = Popups.Show<GetRewardPopup>().SetRewardsWithEffect(candidates, [coins, gems]);
        // At 1.4 the first slot has settled on the coins while the second still shows the
        // candidate, 21x1. By 1.6 the gems are in place and the input is free.
        Pass(1.4f);
        Assert.Equal(("1x100 21x1", true), (Shown(), UiPointer.Blocked));
        Pass(0.2f);
        Assert.Equal(("1x100 2x2", false), (Shown(), UiPointer.Blocked));

        popup.SetRewardsWithEffect(candidates, [coins, gems]);
        // Destroys the popups in the middle of a second reveal. The block is static and would
        // outlive them unless they release it as they go.
        Popups.Object.DestroyNow();
        Assert.False(UiPointer.Blocked);

        string Shown() => Listed(popup.RewardDisplayer.GetAllItem().Cast<ItemStack>());
    }
}
