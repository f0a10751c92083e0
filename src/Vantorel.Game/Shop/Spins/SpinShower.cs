/*
 * Carries a turn from the paid press to the popup. Show lays out both wheels and refreshes prices
 * and waits; RotateSpin then locks input, draws an aim for each wheel and starts both rotators.
 * Each rotator reports its angle as it turns, and its stop handler makes an index of the last one
 * and clears that wheel's flag. Both handlers end in CheckOnRotateComplete, which does nothing
 * until the second wheel has stopped, then adds the multiplied reward to the inventory. Input
 * stays locked until the delayed popup opens.
 */
using System.Globalization;
using Vantorel.Popups.Tooltips;

namespace Vantorel.Shop.Spins;

/// <summary>
/// The lucky wheel: a wheel of rewards and a wheel of multipliers turned together, paid with a free turn, an advert
/// or an item price. The reward is read back from where the wheels stop, never from where they were aimed.
/// </summary>
public partial class SpinShower : Component
{
    /// <summary>
    /// The pause between the stop and the popup; the reward is already in the inventory by then.
    /// </summary>
    private const float RewardDelaySeconds = 1;

    public required SpinData spinRewardData;
    /// <summary>
    /// One slice for each entry, all equally likely to be aimed at, so a multiplier listed twice
    /// comes up twice as often. The reward wheel goes by weight instead.
    /// </summary>
    public int[] bonus = [1];
    public Image? luckySpinFrame;
    public TMPElement luckySpinTitle = new();
    public Sprite? superSpinIcon;
    public required SpinRotator rewardRotator;
    public required SpinRotator bonusRotator;
    public required SpinItemDisplayer rewardTemplate;
    public required SpinBonusDisplayer bonusTemplate;
    public required ItemStack price;
    public required ItemStack priceHighCP;
    public int highCP = 150_000;
    public ItemDisplayer? priceDisplayer;
    public required ButtonBase spinButton;
    public required ButtonBase adsButton;
    public required ButtonBase buyButton;
    public required Timer spinTimer;
    public required Timer adsTimer;
    public TMPElement spinTimerContent = new();
    public TMPElement freeTimerContent = new();
    public ParticleEmitter? startSpinEffect;
    public ParticleEmitter? endSpinEffect;
    public Image? imgFlashEffect;
    public ButtonBase? btnInfo;
    public TMPElement freeSpinText = new();

    private readonly WheelSlices<SpinItemDisplayer> rewardDisplayers = new(
        (slot, alpha) => slot.SetBackgroundAlpha(alpha)
    );
    private readonly WheelSlices<SpinBonusDisplayer> bonusDisplayers = new(
        (slot, alpha) => slot.SetBackgroundAlpha(alpha)
    );
    /// <summary>
    /// The price after discount, empty until the first LoadPrice.
    /// </summary>
    private ItemStack curretnPriceSpin = ItemStack.Empty;
    private Tween? delayTween;
    private int rewardIndex;
    private int bonusIndex;
    /// <summary>
    /// The last angle heard from the rotator; the stop handler takes the winning slice from it.
    /// </summary>
    private float rewardAngle;
    private float bonusAngle;

    private static PrefSaver Saved => PrefSaver.instance;

    public bool RewardIsSpinning { get; private set; }
    public bool BonusIsSpinning { get; private set; }
    public bool IsSpining => RewardIsSpinning || BonusIsSpinning;
    public ItemStack CurrentPrice => curretnPriceSpin;

    /// <summary>The slice under the pointer when the wheel stands at that angle.</summary>
    public static int GetIndexByAngle(int capacity, float angle) => SpinRotator.SliceAt(capacity, angle);

    /// <summary>
    /// Lay turns slice i back by i widths, so turning the wheel forward by the same angle brings
    /// that slice under the pointer: slice 3 of 8 needs 45 * 3 = 135 degrees.
    /// </summary>
    public static float GetAngleByIndex(int capacity, int index) => SpinRotator.Clamp0360(360f / capacity * index);

    public string GetCurrentNameFrame() => "menuSpin";

    public void Show()
    {
        Object.Active = true;
        CheckTittleName();
        LoadSpin();
    }

    public void Hide() => Object.Active = false;

    public void OnInventoryChanged() => LoadPrice();

    public void OnInfoButtonClicked() =>
        PopupHUD
            .Instance.Show<SpinTooltipPopup>()
            .SetInfo(spinRewardData.GetRewards())
            .SetTile(Phrase.Key(spinRewardData.GetNameSpin()));

    public void RotateSpin()
    {
        var rewards = spinRewardData.GetRewards();
        // Leaves before input is locked; an empty table would give no slice to pick and a division
        // by zero in the slice width.
        if (rewards.Length == 0 || bonus.Length == 0)
            return;

        startSpinEffect?.Play();
        PlayFlash(0, 0.7f, 0, 2);
        // Lifted only by the delayed call in CheckOnRotateComplete, so from here on both wheels
        // must be started and must stop.
        HUDManager.IgnoreUserInput(true);

        RewardIsSpinning = true;
        rewardDisplayers.Darken();
        bonusDisplayers.Darken();

        rewardIndex = spinRewardData.GetRandomRewardIndex();
        Logs.LogFormat("[LuckySpin] {0}", rewards[rewardIndex].item.DisplayName);
        var slice = 360f / rewards.Length;
        rewardAngle = rewardRotator.Angle;
        // The offset of half a slice lets the wheel stray from its aim. With 8 slices and an aim
        // of 135 degrees it stops between 114.5 and 159.5, while slice 3 ends at 157.5, so the
        // neighbour can win. That is why rewardIndex is worked out again at the stop.
        rewardRotator.Rotate(
            GetAngleByIndex(rewards.Length, rewardIndex),
            angle => rewardAngle = angle,
            OnRewardStopped,
            slice,
            slice * 0.5f
        );

        BonusIsSpinning = true;
        bonusIndex = Rng.Range(0, bonus.Length);
        var bonusSlice = 360f / bonus.Length;
        bonusAngle = bonusRotator.Angle;
        bonusRotator.Rotate(
            GetAngleByIndex(bonus.Length, bonusIndex),
            angle => bonusAngle = angle,
            OnBonusStopped,
            bonusSlice,
            bonusSlice * 0.5f
        );

        EventDispatcher.Instance.Dispatch(EventKey.OnRollLuckySpin);
    }

    public void PlayFlash(float delay, float startFade, float endFade, float durantion) =>
        SpinRotator.Flash(imgFlashEffect, delay, startFade, endFade, durantion);

    protected override void OnStarted()
    {
        // Added here and not in Show, which runs on every return to the tab and would add them
        // again.
        spinButton.AddListener(OnSpinButtonClicked);
        adsButton.AddListener(OnAdsButtonClicked);
        buyButton.AddListener(OnBuyButtonClicked);
        btnInfo?.AddListener(OnInfoButtonClicked);
        this.RegisterListener(EventKey.OnPlayerInventoryChanged, OnInventoryChanged, untilDisable: false);
    }

    private void CheckTittleName()
    {
        luckySpinFrame?.overrideSprite = Saved.IsSuperSpin ? superSpinIcon : null;
        luckySpinTitle.SetText(spinRewardData.GetNameSpin());
    }

    private void LoadSpin()
    {
        LoadRewards();
        LoadBonus();
        LoadPrice();
        LoadFreeSpinTurn();
        LoadFreeSpinAds();
    }

    private void LoadRewards()
    {
        // Read afresh at each showing, since the table depends on the super spin flag and the
        // campaign level, and its length may differ.
        var rewards = spinRewardData.GetRewards();
        rewardDisplayers.Lay(
            rewardTemplate,
            rewardRotator,
            rewards.Length,
            (slot, index) => slot.SetReward(rewards[index].item)
        );
    }

    private void LoadBonus() =>
        bonusDisplayers.Lay(
            bonusTemplate,
            bonusRotator,
            bonus.Length,
            (slot, index) => slot.SetContent(string.Create(CultureInfo.InvariantCulture, $"x{bonus[index]}"))
        );

    private void OnRewardStopped()
    {
        PlayFlash(0.05f, 0.7f, 0, 2);
        endSpinEffect?.Play();
        // The index must be set before the flag is cleared, because the check that follows may pay
        // out at once from both indexes.
        rewardIndex = GetIndexByAngle(spinRewardData.GetRewards().Length, rewardAngle);
        rewardDisplayers.Win(rewardIndex);
        RewardIsSpinning = false;
        CheckOnRotateComplete();
    }

    private void OnBonusStopped()
    {
        bonusIndex = GetIndexByAngle(bonus.Length, bonusAngle);
        bonusDisplayers.Win(bonusIndex);
        BonusIsSpinning = false;
        CheckOnRotateComplete();
    }

    private void CheckOnRotateComplete()
    {
        if (IsSpining)
            return;

        var slice = spinRewardData.GetRewards()[rewardIndex].item;
        // Multiplied as a long and then capped: 2,000,000,000 times 2 gives 2,147,483,647 instead
        // of wrapping to a negative amount.
        var reward = new ItemStack(slice.Id, int.CreateSaturating((long)slice.Amount * bonus[bonusIndex]));
        GameResource.PlayerInventory.Add(reward);

        delayTween?.Kill();
        delayTween = Tweens.Delay(
            RewardDelaySeconds,
            () =>
            {
                HUDManager.IgnoreUserInput(false);
                Payout
                    .Show(reward)
                    .SetCurrentNameFrame("menuClaimReward")
                    .SetPreviousNameFrame(GetCurrentNameFrame())
                    .ReportShownFrom(GetCurrentNameFrame());
            }
        );
    }
}
