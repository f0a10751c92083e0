/*
 * Shows the event item with the current mission's progress in place of an inventory amount.
 * SetItem lets the base fill the view and then overwrites its amount text and the bar, both from
 * one clamped progress. Enabling also hides the object while the event is locked.
 */
using System.Globalization;
using Vantorel.UI.Bars;
using Vantorel.UI.Counters;

namespace Vantorel.Missions.Collect;

/// <summary>The current event's item, with the current mission's progress as its amount.</summary>
public class CollectItemListener : ItemListener
{
    public required CollectMissionData data;

    /// <summary>Fills with the current mission's progress, beside the count.</summary>
    public ProgressBar? progressBar;

    public override int ItemId => PrefSaver.instance.CollectMissionItem;

    public override void SetItem(IItemInstance stack)
    {
        base.SetItem(stack);
        var mission = data.CurrentMission;
        // Progress past the goal is capped: 12 of 10 shows as 10/10.
        var progress = mission is null ? 0 : Math.Clamp(mission.CurrentProgress, 0, mission.TotalProgress);
        itemView.itemAmount.SetText(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, mission?.TotalProgress ?? 0),
            localization: false
        );
        var total = mission?.TotalProgress ?? 0;
        // The cast avoids integer division, and a goal of zero leaves the bar empty.
        progressBar?.SetPrimaryFillAmount(total <= 0 ? 0 : (float)progress / total);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Object.Active = data.CheckUnlocked();
    }
}
