/*
 * Adds progress, benefits, rewards and the claim button to the badge and words that VipDisplayer
 * draws. Show compares the player's points in GameResource.VipData with the level's requirePoint
 * and passes the results to the setters, which can also be chained by a caller. A click on the
 * claim button only calls the OnClaim handler; nothing here marks the level as claimed.
 */
using System.Globalization;
using Vantorel.Data.Vips;
using Vantorel.Frontend.Cards;
using Vantorel.UI.Bars;

namespace Vantorel.Shop.Vip;

/// <summary>A VIP level in full: how far the player is from it, what it brings, and its reward to claim.</summary>
public class DetailVipDisplayer : VipDisplayer
{
    public ProgressBar? vipProgressBar;
    public Text? vipProgressText;
    public Text? vipProgressDescription;

    /// <summary>Shown on the first level only.</summary>
    public SceneObject? fristVipNoti;
    public VipCollectionBenefitDisplayer? benefitDisplayers;
    public ItemCollectionDisplayer? itemRewardDisplayer;
    public CardLevelCollectionDisplayer? unlockCardDisplayer;
    public ButtonBase? claimButton;
    public UNotiGraphic notiGraphic = new();

    private Action<DetailVipDisplayer>? onClaim;

    public DetailVipDisplayer OnClaim(Action<DetailVipDisplayer>? action)
    {
        onClaim = action;
        return this;
    }

    /// <summary>The points still missing for a level, none once it is reached; stored points below 0 count as 0.</summary>
    public static int PointsToGo(ItemVip vip, int points) => vip.requirePoint - Math.Clamp(points, 0, vip.requirePoint);

    public override void Show()
    {
        base.Show();
        if (Model is not { } vip)
            return;

        var data = GameResource.VipData;
        // Kept between 0 and the requirement, which must not be negative or Math.Clamp throws.
        // With 500 required, 720 points count as 500 and the level is reached, while 320 leave 180
        // to go.
        var current = Math.Clamp(data.VipPoint, 0, vip.requirePoint);
        var reached = current >= vip.requirePoint;
        SetFristVipNoti(data.GetIndexOf(vip) == 0);

        // The bar, the count and the description all disappear once the level is reached.
        SetVipProgress(current, vip.requirePoint, !reached);
        SetVipProgress(FormattableString.Invariant($"{current}/{vip.requirePoint}"), !reached);
        SetVipProgressDescription(
            Phrase.Key("LocalVip/vip_point_for_vip", vip.requirePoint - current, vip.level),
            !reached
        );

        SetBenefits(vip.GetBenefits());
        SetItemRewards(vip.GetRewards());
        SetUnlockCards([.. vip.GetUnlockLevels()]);
        // Before the level is reached the button is visible but can't be pressed; once reached it
        // can be, and after the claim it is hidden.
        SeClaimButtonState(reached, !vip.Claimed);
        notiGraphic.SetState(reached && !vip.Claimed);
    }

    public DetailVipDisplayer SetVipProgress(int current, int total, bool show)
    {
        if (vipProgressBar.Exists())
        {
            vipProgressBar.Object.Active = show;
            // A requirement of 0 gives a full bar instead of a division by zero. The cast keeps
            // the fraction: 150 of 500 fills 0.3, where integer division would give 0.
            if (show)
                vipProgressBar.SetPrimaryFillAmount(total <= 0 ? 1 : (float)current / total);
        }

        return this;
    }

    public DetailVipDisplayer SetVipProgress(Phrase content, bool show)
    {
        vipProgressText.Present(content, show);
        return this;
    }

    public DetailVipDisplayer SetVipProgressDescription(Phrase content, bool show)
    {
        vipProgressDescription.Present(content, show);
        return this;
    }

    public DetailVipDisplayer SetFristVipNoti(bool show)
    {
        if (fristVipNoti.Exists())
            fristVipNoti.Active = show;
        return this;
    }

    public DetailVipDisplayer SetBenefits(ItemVip.VipBenefit[] benefits)
    {
        benefitDisplayers?.ShowAll(benefits);
        return this;
    }

    public DetailVipDisplayer SetItemRewards(ItemStack[] rewards)
    {
        itemRewardDisplayer?.ShowAll(rewards);
        return this;
    }

    public DetailVipDisplayer SetUnlockCards(Data.Cards.CardLevel[] levels)
    {
        unlockCardDisplayer?.ShowAll(levels);
        // The list's whole object is hidden when the level unlocks no cards, and shown again for a
        // level that does.
        if (unlockCardDisplayer.Exists())
            unlockCardDisplayer.Object.Active = levels.Length > 0;
        return this;
    }

    public DetailVipDisplayer SeClaimButtonState(bool interacable, bool show)
    {
        claimButton.Present(interacable, show);
        return this;
    }

    /// <summary>
    /// Reads onClaim at the click, so OnClaim may be called before or after this.
    /// </summary>
    protected override void OnStarted() => claimButton?.AddListener(() => onClaim?.Invoke(this));
}
