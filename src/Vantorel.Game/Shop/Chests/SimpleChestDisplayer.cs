using System.Globalization;
using Vantorel.Data.Bonuses;
using Vantorel.Data.Packs;

namespace Vantorel.Shop.Chests;

/// <summary>
/// One chest of the shop and how many the player has. A chest opens again only after its wait, though the first five
/// waits of a day are let off, and after that enough adverts lift one. The slot keeps these rules; the screen decides
/// what opening, buying and watching do.
/// </summary>
public partial class SimpleChestDisplayer : SimpleItemDisplayer
{
    public const int FreeOpensPerDay = 5;

    /// <summary>What a chest waits less with the season's reduced wait.</summary>
    public const int ReducedWaitSeconds = 900;

    /// <summary>The height that the waiting strip takes from the centre while it shows.</summary>
    private const float BottomHeight = 100;

    /// <summary>Kept for the subscription that shortens waits; the slot does not read it.</summary>
    public SubscriptionPack? reduceLimitPack;
    public ItemCollectionDisplayer? rewardDisplayer;
    public ButtonBase? openButton;
    public ButtonBase? buyButton;
    public ButtonBase? infoButton;
    public ItemDisplayer? priceDisplayer;
    public SceneObject? lockGraphic;
    public Text? requireContent;
    public Image? imgRequireBG;
    public CollectAnimation? collectAnimation;
    public Timer? openTimer;

    /// <summary>Its parent is the whole clock, shown only while the chest waits.</summary>
    public Text? openTimerContent;
    public Rect? center;

    /// <summary>The waiting strip with the advert button.</summary>
    public SceneObject? bottom;
    public ButtonBase? watchAdsButton;
    public Text? adsContent;
    public UNotiGraphic notiGraphic = new();

    private Action<SimpleChestDisplayer>? onOpen;
    private Action<SimpleChestDisplayer>? onBuy;
    private Action<SimpleChestDisplayer>? onInfo;
    private Action<SimpleChestDisplayer>? onWatchAds;

    public SimpleChestDisplayer() => prefectSize = new Vector2(100, 100);

    public ItemChest? Chest => Model?.Item as ItemChest;

    public SimpleChestDisplayer OnOpen(Action<SimpleChestDisplayer>? action)
    {
        onOpen = action;
        return this;
    }

    public SimpleChestDisplayer OnBuy(Action<SimpleChestDisplayer>? action)
    {
        onBuy = action;
        return this;
    }

    public SimpleChestDisplayer OnInfo(Action<SimpleChestDisplayer>? action)
    {
        onInfo = action;
        return this;
    }

    public SimpleChestDisplayer OnWatchAds(Action<SimpleChestDisplayer>? action)
    {
        onWatchAds = action;
        return this;
    }

    public override void Show()
    {
        if (Model is null)
        {
            SetName(null, false).SetDescription(null, false).SetIcon(null, false).SetAmount(null, false);
            SetRewards([], false)
                .SetPrice(null, false)
                .SetOpenButtonState(false, false)
                .SetBuyButtonState(false, false);
            return;
        }

        SetName(Phrase.Key(Model.Item?.DisplayName ?? ""));
        SetDescription(Phrase.Key(Model.Item?.DisplayDescription ?? ""));
        SetIcon(Model.Item?.Icon);
        SetAmount(Model.Amount < 0 ? "" : "x" + Model.Amount.GetCurrencyString());
        SetOpenButtonState(false, true);

        if (Chest is not { } chest)
            return;

        SetIcon(chest.LargeIcon ?? chest.Icon);
        if (prefectSize is { } box)
            SetIconPrefectSize(box);
        SetRewards(ChestPrize.Of(chest), true);
        SetAmount(chest.Color).SetName(chest.Color);
        SetPrice(chest.price, true);
        SetBuyButtonState(GameResource.PlayerInventory.GetItem(chest.price.Id).Amount >= chest.price.Amount, true);

        var locked = PrefData.UnlockLevelCampain + 1 < chest.LevelRequire;
        SetRequireContent(Phrase.Key("Generic/msg_require_level", chest.LevelRequire), locked);
        SetRequireColor(chest.RequireColor, locked);
        SetLockState(locked);
        if (locked)
        {
            SetOpenTimerContent(null, false);
            if (bottom.Exists())
                bottom.Active = false;
            return;
        }

        ShowWait(chest);
    }

    public SimpleChestDisplayer SetRewards(IItemInstance[] items, bool show)
    {
        if (!rewardDisplayer.Exists())
            return this;

        rewardDisplayer.Object.Active = show;
        if (show)
            rewardDisplayer.SetItems(items).SetCapacity(items.Length).Show();
        return this;
    }

    public SimpleChestDisplayer SetPrice(IItemInstance? item, bool show)
    {
        if (!priceDisplayer.Exists())
            return this;

        priceDisplayer.Object.Active = show;
        if (show)
            priceDisplayer.SetModel(item).Show();
        return this;
    }

    /// <summary>Shows the open button, with its dot lit exactly when it is shown and may be pressed.</summary>
    public SimpleChestDisplayer SetOpenButtonState(bool interactable, bool show)
    {
        if (openButton.Exists())
        {
            openButton.Present(interactable, show);
            if (show)
                EventDispatcher.Instance.Dispatch(EventKey.OnOpenChestReady);
        }

        notiGraphic.SetState(show && interactable);
        return this;
    }

    public SimpleChestDisplayer SetBuyButtonState(bool interactable, bool show)
    {
        buyButton.Present(interactable, show);
        return this;
    }

    public SimpleChestDisplayer SetRequireContent(Phrase text, bool show)
    {
        requireContent.Present(text, show);
        return this;
    }

    public SimpleChestDisplayer SetRequireColor(Color color, bool show)
    {
        if (!imgRequireBG.Exists())
            return this;

        imgRequireBG.Object.Active = show;
        if (show)
            imgRequireBG.color = color;
        return this;
    }

    /// <summary>Shows or hides the whole clock, the parent of its text.</summary>
    public SimpleChestDisplayer SetOpenTimerContent(string? text, bool show)
    {
        if (!openTimerContent.Exists())
            return this;

        if (openTimerContent.Object.Parent is { } clock)
            clock.Active = show;
        if (show)
            openTimerContent.text = text ?? "";
        return this;
    }

    public SimpleChestDisplayer SetLockState(bool show)
    {
        if (lockGraphic.Exists())
            lockGraphic.Active = show;
        return this;
    }

    /// <summary>Flies copies of the chest from the buy button to its count, which then swells once.</summary>
    public SimpleChestDisplayer PlayAnimation(int count)
    {
        if (!collectAnimation.Exists() || Chest is not { } chest || !buyButton.Exists() || !itemAmount.Exists())
            return this;

        var amount = itemAmount.Object;
        collectAnimation.PlayAnimation(
            count,
            buyButton.Object.Position,
            amount.Position,
            chest.Icon,
            () => amount.TweenScale(1.5f, 0.25f).InRealTime().OnComplete(() => amount.TweenScale(1, 0.25f).InRealTime())
        );
        return this;
    }

    public void OnOpenButtonClicked()
    {
        if (Chest is { } chest)
        {
            var saved = PrefSaver.instance;
            saved.SetOpenTimeReady(chest.Id, Clock.Now + NextWait(chest));
            if (BenefitSystem.GetBoolValueBonus(BonusEnum.RemoveOpenChest))
                saved.SetOpenTimeReady(chest.Id, DateTime.MinValue);
        }

        onOpen?.Invoke(this);
    }

    protected override void OnStarted()
    {
        openButton?.AddListener(OnOpenButtonClicked);
        buyButton?.AddListener(() => onBuy?.Invoke(this));
        infoButton?.AddListener(() => onInfo?.Invoke(this));
        watchAdsButton?.AddListener(() => onWatchAds?.Invoke(this));
    }
}
