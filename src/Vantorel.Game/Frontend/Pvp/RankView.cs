/*
 * Draws one rank by comparing its level with the level that the player's current rp gives, and by
 * the rank's own collected flags. Nothing here listens for changes, so Show must run again after
 * the rp or a flag changes. A press on a slot goes through OnSelectReward or OnSelectSeasonReward
 * to the callback that the owner set, which receives this view; the view itself neither grants a
 * reward nor marks it collected.
 */
using Vantorel.Pvp.Ladder;
using Vantorel.RedDot;
using Vantorel.UI.Slots;

namespace Vantorel.Frontend.Pvp;

/// <summary>
/// One step of the season's ladder: the rank, its stars and its two rewards. The lines, the rank and its reward light up
/// as the player's own rank reaches it; only a reached rank's reward can be collected.
/// </summary>
public sealed class RankView : View<Rank>
{
    public ImageElement leftLine = new();
    public ImageElement topLine = new();
    public ImageElement bottomLine = new();
    public ImageElement rankIcon = new();
    public SelectableItemView? rankReward;
    public SelectableItemView? seasonReward;
    public SceneObject? oneStar;
    public SceneObject? twoStar;
    public SceneObject? threeStar;
    public ImageElement leftLineHighlight = new();
    public ImageElement topLineHighlight = new();
    public ImageElement bottomLineHighlight = new();
    public ImageElement rankHighlight = new();
    public ImageElement rewardHighlight = new();

    public StageRewardClaimNotifiListener? stageRewardNotifiListener;

    private Action<RankView>? onCollectReward;
    private Action<RankView>? onCollectSeasonReward;

    public ImageElement LeftLine => leftLine;
    public ImageElement TopLine => topLine;
    public ImageElement BottomLine => bottomLine;
    public ImageElement RankIcon => rankIcon;
    public SelectableItemView? RankReward => rankReward;
    public SelectableItemView? SeasonReward => seasonReward;
    public SceneObject? OneStar => oneStar;
    public SceneObject? TwoStar => twoStar;
    public SceneObject? ThreeStar => threeStar;
    public ImageElement LeftLineHighlight => leftLineHighlight;
    public ImageElement TopLineHighlight => topLineHighlight;
    public ImageElement BottomLineHighlight => bottomLineHighlight;
    public ImageElement RankHighlight => rankHighlight;
    public ImageElement RewardHighlight => rewardHighlight;

    /// <summary>
    /// Replaces the earlier callback rather than adding to it; null removes it. The field is read
    /// at the press, so it may be set before or after Show.
    /// </summary>
    public RankView OnCollectReward(Action<RankView>? action)
    {
        onCollectReward = action;
        return this;
    }

    public RankView OnCollectSeasonReward(Action<RankView>? action)
    {
        onCollectSeasonReward = action;
        return this;
    }

    public void OnSelectReward(SelectableItemView view) => onCollectReward?.Invoke(this);

    public void OnSelectSeasonReward(SelectableItemView view) => onCollectSeasonReward?.Invoke(this);

    public override void Show()
    {
        if (Model is not { } rank)
            return;

        rankIcon.SetSprite(rank.icon);
        var playerLevel = GameResource.SeasonData.GetRankByScore(PrefSaver.UserPvpData.rp).level;
        var reached = playerLevel >= rank.level;
        ShowSlot(rankReward, rank.reward, rank.rewardCollected, !rank.rewardCollected && reached, OnSelectReward);
        // Claimable is fixed to false, so the season slot's button state stays off even on a
        // reached rank.
        ShowSlot(seasonReward, rank.seasonReward, rank.seasonRewardCollected, false, OnSelectSeasonReward);

        // At most one of the three objects is active; a star count outside 1 to 3 hides them all.
        oneStar?.Active = rank.star == 1;
        twoStar?.Active = rank.star == 2;
        threeStar?.Active = rank.star == 3;
        leftLine.SetVisible(true);
        topLine.SetVisible(true);
        bottomLine.SetVisible(true);
        // These two go dark once the reward is collected, while the bottom line and the rank stay
        // lit.
        leftLineHighlight.SetVisible(reached && !rank.rewardCollected);
        rewardHighlight.SetVisible(reached && !rank.rewardCollected);
        // Strictly greater, unlike reached: for a player at level 5, rank 5 lights its bottom line
        // only, and rank 4 lights its top line too.
        topLineHighlight.SetVisible(playerLevel > rank.level);
        bottomLineHighlight.SetVisible(reached);
        rankHighlight.SetVisible(reached);
        CheckNotifi();
    }

    public void CheckNotifi()
    {
        if (Model is { } rank)
            stageRewardNotifiListener?.CheckToShow(rank);
    }

    /// <summary>
    /// Collected shows the selection graphic and claimable opens the button; with both false, the
    /// reward is visible but neither marked nor open.
    /// </summary>
    private static void ShowSlot(
        SelectableItemView? slot,
        ItemStack? reward,
        bool collected,
        bool claimable,
        Action<SelectableItemView> onSelected
    )
    {
        if (slot is null)
            return;

        slot.SetModel(reward).Show();
        slot.selectButton.Target?.SetState(claimable);
        slot.selectGraphic.SetVisible(collected);
        slot.OnSelected(onSelected);
    }
}
