using System.Globalization;
using Vantorel.Data.Bonuses;

namespace Vantorel.Shop.Chests;

/// <summary>
/// One chest of the shop and how many the player has. A chest opens again only after its wait, though the first five
/// waits of a day are let off, and after that enough adverts lift one.
/// </summary>
public class SimpleChestDisplayer : View<IItemInstance>
{
    public const int FreeOpensPerDay = 5;

    public Image? iconImage;
    public Text? nameText;
    public Text? descriptionText;
    public Text? amountText;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? openButton;
    public ButtonBase? buyButton;
    public Text? priceText;
    public Image? priceIcon;
    public ButtonBase? adsButton;
    public Text? adsText;
    public Text? requireText;
    public Timer? timer;
    public Text? timerText;
    public ButtonBase? infoButton;
    public CollectAnimation? collectAnimation;

    private Action<SimpleChestDisplayer>? onOpen;
    private Action<SimpleChestDisplayer>? onBuy;
    private Action<SimpleChestDisplayer>? onWatchAds;
    private Action<SimpleChestDisplayer>? onInfo;

    public ItemChest? Chest => Model?.Item as ItemChest;

    public SimpleChestDisplayer SetActions(
        Action<SimpleChestDisplayer>? open,
        Action<SimpleChestDisplayer>? buy,
        Action<SimpleChestDisplayer>? watchAds,
        Action<SimpleChestDisplayer>? info
    )
    {
        (onOpen, onBuy, onWatchAds, onInfo) = (open, buy, watchAds, info);
        return this;
    }

    /// <summary>Whether the chest may be opened now, once the day's free opens and the adverts have had their say.</summary>
    public static bool IsWaiting(ItemChest chest)
    {
        var saved = PrefSaver.instance;
        if (saved.GetOpenTimeReady(chest.Id) <= Clock.Now)
            return false;

        if (saved.GetFreeChestOpenTimeReset(chest.Id).AddDays(1) <= Clock.Now)
        {
            saved.SetFreeChestOpenTimeReset(chest.Id, Clock.Now);
            saved.SetFreeChestOpenTime(chest.Id, 0);
        }

        if (saved.GetFreeChestOpenTime(chest.Id) < FreeOpensPerDay)
        {
            saved.SetFreeChestOpenTime(chest.Id, saved.GetFreeChestOpenTime(chest.Id) + 1);
            saved.SetOpenTimeReady(chest.Id, Clock.Now);
            return false;
        }

        if (chest.AdsRequireRemoveCooldown > 0 && saved.GetChestAdsWatched(chest.Id) >= chest.AdsRequireRemoveCooldown)
        {
            saved.SetChestAdsWatched(chest.Id, 0);
            saved.SetOpenTimeReady(chest.Id, Clock.Now);
            return false;
        }

        return true;
    }

    /// <summary>The wait after an open: the chest's own, unless a bonus lets it off.</summary>
    public static TimeSpan NextWait(ItemChest chest) =>
        BenefitSystem.GetBoolValueBonus(BonusEnum.RemoveOpenChest)
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(chest.LimitTime);

    public override void Show()
    {
        if (Chest is not { } chest)
        {
            Object.Active = false;
            return;
        }

        var owned = Model!.Amount;
        iconImage.Present(chest.LargeIcon ?? chest.Icon);
        nameText.Present(Localization.Transition(chest.DisplayName));
        descriptionText.Present(Localization.Transition(chest.DisplayDescription));
        amountText.Present("x" + owned.ToString(CultureInfo.InvariantCulture));
        rewardDisplayer?.ShowAll(chest.GetAllItem(ignoreHideGroup: true).Stack());

        var canAfford = !chest.price.IsEmpty && GameResource.PlayerInventory.IsEnough(chest.price);
        buyButton.Present(canAfford, !chest.price.IsEmpty);
        priceText.Present(chest.price.Amount.GetGroupedString());
        priceIcon.Present(chest.price.Item?.Icon);

        var locked = chest.LevelRequire > PrefData.UnlockLevelCampain + 1;
        requireText.Present(
            string.Format(
                CultureInfo.InvariantCulture,
                Localization.Transition("Generic/msg_require_level"),
                chest.LevelRequire
            ),
            locked
        );

        var waiting = !locked && IsWaiting(chest);
        openButton.Present(owned > 0, !locked && !waiting);
        ShowWait(chest, waiting);
    }

    public void PlayAnimation(int capacity)
    {
        if (collectAnimation.Exists() && Chest is { } chest && buyButton.Exists() && amountText.Exists())
            collectAnimation.PlayAnimation(capacity, buyButton.Object.Position, amountText.Object.Position, chest.Icon);
    }

    protected override void OnStarted()
    {
        openButton?.AddListener(() =>
        {
            if (Chest is { } chest)
                PrefSaver.instance.SetOpenTimeReady(chest.Id, Clock.Now + NextWait(chest));
            onOpen?.Invoke(this);
        });
        buyButton?.AddListener(() => onBuy?.Invoke(this));
        adsButton?.AddListener(() => onWatchAds?.Invoke(this));
        infoButton?.AddListener(() => onInfo?.Invoke(this));
    }

    private void ShowWait(ItemChest chest, bool waiting)
    {
        var toGo = Math.Max(0, chest.AdsRequireRemoveCooldown - PrefSaver.instance.GetChestAdsWatched(chest.Id));
        adsButton.Present(true, waiting);
        adsText.Present(
            Localization.Transition("Generic/title_ads") + " (" + toGo.ToString(CultureInfo.InvariantCulture) + ")",
            waiting
        );

        if (!timer.Exists())
            return;

        timer.Object.Active = waiting;
        if (waiting)
            timer.Countdown(
                PrefSaver.instance.GetOpenTimeReady(chest.Id) - Clock.Now,
                left => timerText.Present(left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)),
                Show,
                true
            );
        else
            timer.Stop();
    }
}
