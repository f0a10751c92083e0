/*
 * Shows one tier of a pass and pays out its two rewards. The four-argument UpdateUI stores the
 * tier, its claim state, the purchase flag and whether the target is reached; the parameterless
 * one repaints from those and does nothing while the row is empty. A tap must pass ClaimFreeable
 * or ClaimBattleable, then marks the claim state, grants the items, repaints and calls the onClaim
 * callback. Initialize belongs once per row, since it adds listeners without removing earlier
 * ones.
 */
using Vantorel.Data.BattlePasses;

namespace Vantorel.Frontend.BattlePasses;

/// <summary>One tier of a pass: its target, its free reward and its premium reward, each claimed by a tap.</summary>
public sealed class BattlePassItem : Component
{
    public required BattlePassRewardItem rewardFree;
    public required BattlePassRewardItem rewardBattle;
    public required BattlePassStarItem starItem;
    public ButtonBase? btnClaimFree;
    public ButtonBase? btnClaimBattle;

    /// <summary>By target type: star, wave, boss.</summary>
    public Sprite?[] backgroundsRB = [];
    public Sprite?[] backgroundsRBItem = [];

    private Action? onClaim;

    /// <summary>Whether the premium track is bought.</summary>
    public bool BattlePass { get; private set; }
    public bool IsUnlock { get; private set; }
    public BattleData? HardData { get; private set; }
    public BattlePassesData.BattleInfo? SoftData { get; private set; }

    public bool IsEmpty => HardData is null || SoftData is null;
    public bool ClaimFreeable => !IsEmpty && IsUnlock && !SoftData!.ClaimedFree;
    public bool ClaimBattleable => !IsEmpty && BattlePass && IsUnlock && !SoftData!.ClaimedBattle;

    public void Initialize()
    {
        btnClaimFree?.AddListener(ButtonClaimFree);
        btnClaimBattle?.AddListener(ButtonClaimBattle);
    }

    /// <summary>
    /// Holds a single callback: a later call replaces the earlier one.
    /// </summary>
    public void OnClaim(Action action) => onClaim = action;

    public void UpdateUI(BattleData tier, BattlePassesData.BattleInfo state, bool bought, int currentProgress)
    {
        (HardData, SoftData, BattlePass) = (tier, state, bought);
        // Reaching the target exactly is enough: with a target of 10, progress 9 stays locked and
        // 10 unlocks. The flag is a snapshot, so new progress counts only after the next call.
        IsUnlock = currentProgress >= tier.targetRequire;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (IsEmpty)
            return;

        var (tier, state) = (HardData!, SoftData!);
        rewardFree.UpdateUI(tier.DefaultRewardFree, true, state.ClaimedFree, IsUnlock, null, null);
        // Index into the two sprite arrays, 2 for a boss. A missing entry arrives as null, and the
        // reward item then leaves its background alone, so a reused row keeps its earlier sprite.
        var type = tier.targetType switch
        {
            BattleData.TargetType.Star => 0,
            BattleData.TargetType.Wave => 1,
            _ => 2,
        };
        rewardBattle.UpdateUI(
            tier.DefaultRewardBattle,
            BattlePass,
            state.ClaimedBattle,
            IsUnlock,
            backgroundsRB.ElementAtOrDefault(type),
            backgroundsRBItem.ElementAtOrDefault(type)
        );

        starItem.SetAmount(tier.targetRequire);
        starItem.SetActiveCircle(IsUnlock);
        starItem.SetActiveImageTitle(tier.targetType == BattleData.TargetType.Star);
        switch (tier.targetType)
        {
            case BattleData.TargetType.Wave:
                starItem.SetTitleText(true, "Generic/msg_wave");
                break;
            case BattleData.TargetType.Boss:
                starItem.SetTitleText(true, "Generic/btn_boss");
                break;
            default:
                starItem.SetTitleText(false, "");
                break;
        }

        btnClaimFree?.Object.Active = ClaimFreeable;
        btnClaimBattle?.Object.Active = ClaimBattleable;
    }

    public void ButtonClaimFree()
    {
        if (!ClaimFreeable)
            return;

        // Marked before the payout, so the repaint below finds ClaimFreeable false and hides the
        // button, and a second tap stops at the guard.
        SoftData!.SetClaimedFree();
        ShowRewards(HardData!.pF);
        UpdateUI();
        onClaim?.Invoke();
    }

    public void ButtonClaimBattle()
    {
        if (!ClaimBattleable)
            return;

        SoftData!.SetClaimedBattle();
        ShowRewards(HardData!.pP);
        UpdateUI();
        onClaim?.Invoke();
    }

    /// <summary>Adds the rewards to the inventory and shows what was received.</summary>
    public static void ShowRewards(ItemStack[] rewards) =>
        Payout.Grant(rewards).SetTitleKey("DailyReward/title_reward");
}
