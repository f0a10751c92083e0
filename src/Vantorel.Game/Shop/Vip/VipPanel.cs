/*
 * Pages through the VIP levels and pays out the one that the player claims. Showing the panel
 * subscribes to point changes, loads the VIP data and draws the level that the data picks; hiding
 * it unsubscribes. Paging, claiming and point changes all redraw through ShowDetalVip, which also
 * sets the index that the next page turn counts from. Nothing can be drawn until OnShow has set
 * vipData.
 */
using System.Globalization;
using Vantorel.Data.Vips;
using Vantorel.Frontend.Home;
using Vantorel.Popups.Vip;

namespace Vantorel.Shop.Vip;

/// <summary>The VIP levels one at a time, starting at the next to reach, with the reward of each to claim.</summary>
public class VipPanel : DOTweenFrame
{
    public required DetailVipDisplayer vipDisplayer;
    public ButtonBase? previousButton;
    public ButtonBase? nextButton;
    public ButtonBase? infoButton;
    public ButtonBase? shopButton;

    private VipData? vipData;
    private ItemVip? itemVip;
    private int currentIndex;

    public ItemVip? ShownVip => itemVip;

    public override string GetCurrentNameFrame() => "menuVip";

    /// <summary>
    /// Without reload, the level already on display is left alone. Reload forces a redraw when the
    /// same object has changed inside, as after a claim, or when the points have.
    /// </summary>
    public void ShowDetalVip(ItemVip? vip, bool reload)
    {
        if (!reload && vip == itemVip)
            return;

        itemVip = vip;
        if (vip is null || vipData is null)
            return;

        currentIndex = vipData.GetIndexOf(vip);
        vipDisplayer.OnClaim(OnClaim).SetModel(vip).Show();
        // The arrows go at the ends: with 5 levels, index 4 hides the next button and index 0 the
        // previous one.
        if (nextButton.Exists())
            nextButton.Object.Active = currentIndex < vipData.VipCount - 1;
        if (previousButton.Exists())
            previousButton.Object.Active = currentIndex > 0;
    }

    public void OnPrevious() => ShowDetalVip(vipData?.GetVipByIndex(currentIndex - 1), false);

    public void OnNext() => ShowDetalVip(vipData?.GetVipByIndex(currentIndex + 1), false);

    public void ShowVipInfo()
    {
        if (itemVip is null || vipData is null)
            return;

        // Counts towards the level on display, which paging may have moved away from the next one
        // to reach.
        var toGo = DetailVipDisplayer.PointsToGo(itemVip, vipData.VipPoint);
        var popup = PopupHUD.Instance.Show<VipInfoPopup>();
        popup
            .SetTitleKey("LocalVip/title_vip_info")
            .SetMessage(Phrase.Key("LocalVip/msg_vip_point_gain", vipData.LocalizedPriceStringPerPoint))
            .SetCloseContent(Phrase.Key("Generic/title_ok"));
        popup.VipPointRequire.Present(Phrase.Key("LocalVip/vip_point_for_vip", toGo, itemVip.level));
    }

    public void GoShop()
    {
        Hide(instant: true);
        if (HomeHUD.Optional?.GetActiveFrame<HomePanel>() is { Tabs: { } tabs })
            tabs.ForceSwitchTab(HomePanel.ShopTab);
    }

    public void OnClaim(DetailVipDisplayer displayer)
    {
        if (displayer.Model is not { } vip || vip.Claimed)
            return;

        // Claiming comes before the redraw, which would otherwise draw the level as it stood
        // before the claim.
        vip.Claim();
        ShowDetalVip(vip, true);

        if (vip.GetRewards().Length > 0)
            Payout.Grant(vip.GetRewards());

        // All the unlock cards are unlocked, but the popup shows just the first of the unlock
        // levels; with no such level, neither happens.
        if (vip.GetUnlockLevels().FirstOrDefault() is { } first)
        {
            foreach (var option in vip.GetUnlockCards())
                option.Unlock();
            PopupHUD
                .Instance.Show<GetCardPopup>()
                .SetCard(first)
                .SetTitleKey("Generic/title_unlocked")
                .SetCloseContent(Phrase.Key("Generic/title_ok"));
        }

        EventDispatcher.Instance.Dispatch(EventKey.OnClaimVip);
    }

    public override void OnFocus(bool focus)
    {
        if (focus)
            EventDispatcher.Instance.Dispatch(new EventKey.HeadControl(ShowBackButton: true, ShowProfileButton: false));
    }

    protected override void OnCreate()
    {
        previousButton?.AddListener(OnPrevious);
        nextButton?.AddListener(OnNext);
        infoButton?.AddListener(ShowVipInfo);
        shopButton?.AddListener(GoShop);
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        EventDispatcher.Instance.AddListener(EventKey.OnVipPointChanged, OnVipPointChanged);
        vipData = GameResource.VipData;
        ShowDetalVip(vipData.GetCurrentVipToShow(), true);
        if (shopButton.Exists())
            shopButton.Object.Active = !vipData.IsVipMax;
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        EventDispatcher.Instance.RemoveListener(EventKey.OnVipPointChanged, OnVipPointChanged);
    }

    /// <summary>
    /// Redraws the level being browsed and does not jump to the current one.
    /// </summary>
    private void OnVipPointChanged() => ShowDetalVip(itemVip, true);
}
