/*
 * Shows the benefits of the level in vip, read again at each showing. VipNavCheck shows it and
 * passes its completion callback to OnOneTimeHide. The open button runs openAction, and the close
 * button goes through OnBack.
 */
using Vantorel.Data.Vips;
using Vantorel.Missions.Actions.Navigations;
using Vantorel.Shop.Vip;

namespace Vantorel.Popups.Vip;

/// <summary>Advertises what a VIP level brings, with a way to the shop.</summary>
public class VipNavPopup : DOTweenFrame
{
    public ItemVip? vip;
    public VipCollectionBenefitDisplayer? benefitDisplayers;
    public ButtonBase? openButton;
    public ButtonBase? closeButton;
    public OpenShopAction? openAction;

    public ButtonBase? OpenButton => openButton;

    public override string GetCurrentNameFrame() => "menuVipNav";

    /// <summary>
    /// Null counts as no benefits and empties the list.
    /// </summary>
    public void SetBenefits(ItemVip.VipBenefit[]? benefits) => benefitDisplayers?.ShowAll(benefits ?? []);

    protected override void OnStarted()
    {
        openButton?.AddListener(() => openAction?.Execute(null, null));
        closeButton?.AddListener(() => OnBack());
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Without a level the list is left as the last SetBenefits call made it.
        if (vip is not null)
            SetBenefits(vip.GetBenefits());
    }
}
