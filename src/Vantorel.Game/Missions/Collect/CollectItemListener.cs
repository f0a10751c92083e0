using System.Globalization;
using Vantorel.UI.Counters;

namespace Vantorel.Missions.Collect;

/// <summary>The current event's item, with the current mission's progress as its amount.</summary>
public class CollectItemListener : ItemListener
{
    public required CollectMissionData data;

    public override int ItemId => PrefSaver.instance.CollectMissionItem;

    public override void SetItem(IItemInstance stack)
    {
        base.SetItem(stack);
        var mission = data.CurrentMission;
        var progress = mission is null ? 0 : Math.Clamp(mission.CurrentProgress, 0, mission.TotalProgress);
        itemView.itemAmount.SetText(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, mission?.TotalProgress ?? 0),
            localization: false
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Object.Active = data.CheckUnlocked();
    }
}
