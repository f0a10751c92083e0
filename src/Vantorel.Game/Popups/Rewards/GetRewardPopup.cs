using Vantorel.Data.Cards;

namespace Vantorel.Popups.Rewards;

/// <summary>Shows what the player has received. All that it grants itself is the bonus for an advert.</summary>
public class GetRewardPopup : MessagePopup
{
    public required ButtonBase doubleButton;
    public TMPElement doubleButtonContent = new();
    public required ItemCollectionDisplayer rewardDisplayer;

    private Action? onWatchBonusAds;
    private int bonusMulti;
    private RewardReveal? reveal;

    public ItemCollectionDisplayer RewardDisplayer => rewardDisplayer;
    public IItemInstance[] Rewards { get; private set; } = [];

    /// <summary>Switched on by every showing. A caller that flies the icons itself switches it off.</summary>
    public bool ShowCollectItemAnimationOnHide { get; set; }

    public GetRewardPopup SetRewards(params IItemInstance[]? items)
    {
        reveal?.Finish();
        Rewards = items ?? [];
        rewardDisplayer.ShowAll(Rewards);
        return this;
    }

    /// <summary>Lets each reward spin through all that a chest could have given before it settles.</summary>
    public GetRewardPopup SetRewardsWithEffect(IItemInstance[] allItems, IItemInstance[] items)
    {
        SetRewards(items);
        if (allItems.Length > 0 && items.Length > 0)
            reveal = new(rewardDisplayer, allItems, items);
        return this;
    }

    public GetRewardPopup SetDoubleButtonState(bool interacable, bool show = true) => OfferBonus(2, interacable, show);

    public GetRewardPopup SetQuadButtonState(bool interacable, bool show = true) => OfferBonus(4, interacable, show);

    /// <summary>Runs after the bonus has been granted.</summary>
    public void OnWatchBonusAds(Action? action) => onWatchBonusAds = action;

    protected override void OnStarted()
    {
        base.OnStarted();
        doubleButton.AddListener(() => AdvertOffer.Press(this, GrantBonus));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetDoubleButtonState(false, false);
        onWatchBonusAds = null;
        ShowCollectItemAnimationOnHide = true;
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        if (ShowCollectItemAnimationOnHide)
            EventDispatcher.Instance.Dispatch(new EventKey.CollectItemAnimation(Rewards));
    }

    protected override void OnDisabled() => reveal?.Finish();

    /// <summary>The amount of a ship or card says which skin or level it is, and so cannot be multiplied.</summary>
    private static bool IsCounted(IItemInstance reward) => reward.Item is not (null or Ship or ItemCard);

    private static ItemStack Times(IItemInstance reward, int factor) =>
        new(reward.Item!.Id, int.CreateSaturating((long)reward.Amount * factor));

    private GetRewardPopup OfferBonus(int multiplier, bool interactable, bool show)
    {
        doubleButton.Present(interactable, show);
        if (!show)
            return this;

        bonusMulti = multiplier;
        doubleButtonContent.SetText("DailyReward/txt_xn_reward", true, multiplier);

        // A stray tap must not throw the offer away.
        return this.SetTapState(false);
    }

    private void GrantBonus()
    {
        SetDoubleButtonState(false, false);
        foreach (var reward in Rewards.Where(IsCounted))
            GameResource.PlayerInventory.Add(Times(reward, bonusMulti - 1));
        SetRewards([.. Rewards.Select(reward => IsCounted(reward) ? Times(reward, bonusMulti) : reward)]);
        onWatchBonusAds?.Invoke();
    }
}
