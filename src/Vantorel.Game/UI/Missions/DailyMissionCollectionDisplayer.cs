/*
 * Draws the daily mission list and, above it, a bar whose step lines and reward slots are both
 * placed by the same share-of-width rule. Show draws the rows through the base class, then passes
 * the figures of MissionData to three setters, or hides all three parts when that data is not the
 * daily kind. Claiming runs from a slot press to OnClaimReward, which marks the reward, redraws
 * the slots, pays into the inventory and opens the popup. MissionData therefore has to be set
 * before Show.
 */
using Vantorel.Missions.Books;
using Vantorel.UI.Bars;
using Vantorel.UI.Slots;
using DailyReward = Vantorel.Missions.Books.DailyMissionData.DailyReward;

namespace Vantorel.UI.Missions;

/// <summary>
/// The day's missions under a bar of how many of them are complete, with a line at each step and the milestone
/// rewards on it, which are claimed here.
/// </summary>
public class DailyMissionCollectionDisplayer : SimpleMissionCollectionDisplayer
{
    public Rect? lineTemplate;
    public SceneObject? lineLayout;
    public ProgressBar? progressBar;
    public SelectableItemCollectionDisplayer? rewardDisplayer;

    private List<Rect>? lines;

    public override void Show()
    {
        base.Show();
        if (MissionData is DailyMissionData daily)
        {
            // One line fewer than the goal, because the end of the bar needs no line: a goal of 5
            // gives 4 lines.
            SetLineNumber(daily.DailyMissionRequire - 1, true);
            SetProgressBar(daily.GetMissionCompleteCount(), daily.DailyMissionRequire, true);
            SetRewards(daily.GetRewards(), true);
        }
        else
        {
            SetLineNumber(0, false);
            // The zeros are never divided, since the setter draws only when show is true.
            SetProgressBar(0, 0, false);
            SetRewards(null, false);
        }
    }

    /// <summary>Lines that divide the bar into one more equal part than there are lines.</summary>
    public void SetLineNumber(int count, bool show)
    {
        if (lineLayout is null)
            return;
        lineLayout.Active = show;
        if (!show || lineTemplate is null)
            return;

        lines ??= new(count);
        for (var i = 0; i < count; i++)
        {
            if (i == lines.Count)
            {
                var line = lineTemplate.Copy(lineLayout);
                line.Object.Active = true;
                lines.Add(line);
            }
            // Counting from i + 1 keeps a line off the left edge: with count 4 the shares are 0.2,
            // 0.4, 0.6 and 0.8.
            var share = (i + 1f) / (count + 1);
            Place(lines[i], share);
        }
        for (var i = count; i < lines.Count; i++)
            lines[i].Object.Active = false;
    }

    /// <summary>The share of the day's goal reached, with the count written on the bar.</summary>
    public void SetProgressBar(int done, int require, bool show)
    {
        if (progressBar is null)
            return;
        progressBar.Object.Active = show;
        if (show)
            MissionLook.DrawProgress(progressBar, done, require);
    }

    public void SetRewards(IReadOnlyList<DailyReward>? rewards, bool show)
    {
        if (rewardDisplayer is null)
            return;
        rewardDisplayer.Object.Active = show;
        if (!show || rewards is null)
            return;

        // The slots must be filled and shown first, because the loop below reads each slot's
        // Model.
        rewardDisplayer.OnSelect(OnClaimReward).SetItems([.. rewards]).SetCapacity(rewards.Count).Show();
        if (MissionData is not DailyMissionData daily)
            return;

        var done = daily.GetMissionCompleteCount();
        foreach (var slot in rewardDisplayer.GetAllDisplayer())
        {
            if (slot.Model is not DailyReward reward)
                continue;
            // The cast to float prevents integer division: a reward at 3 of 5 missions lands at
            // 0.6, on the third line.
            if (slot.Object.Get<Rect>() is { } rect)
                Place(rect, (float)reward.progressRequire / daily.DailyMissionRequire);
            slot.SetSelectButtonState(done >= reward.progressRequire && !reward.Collected, true);
            slot.SetLockState(reward.Collected);
        }
    }

    private static void Place(Rect rect, float share)
    {
        // Equal left and right anchors pin the rect to one share of its parent's width, so it
        // keeps its place when the parent is resized.
        rect.AnchorMin = new(share, 0);
        rect.AnchorMax = new(share, 1);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private void OnClaimReward(SelectableItemDisplayer slot)
    {
        // A reward already collected stops here, so a repeated press pays nothing more.
        if (slot.Model is not DailyReward { Collected: false } reward)
            return;
        var location = GameTracking.TrackingButtonPress("btn_claim");
        // Marked before the redraw, which reads Collected to set the slot's button and lock.
        reward.Collected = true;
        if (MissionData is DailyMissionData daily)
            SetRewards(daily.GetRewards(), true);

        var stack = new ItemStack(reward.Id, reward.Amount);
        GameResource.PlayerInventory.Add(stack);
        var popup = Payout
            .Show(stack)
            .SetDoubleButtonState(true, true)
            .SetCurrentNameFrame("menuClaimReward")
            .SetPreviousNameFrame(location);
        popup.OnWatchBonusAds(OnWatchedBonusAds);
        GameTracking.TrackingMenuShow(popup);
    }

    private static void OnWatchedBonusAds() =>
        GameTracking.TrackingVideoRewardButtonEvent("videoreward_dailymission", "Missions");
}
