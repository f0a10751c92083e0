using Vantorel.Frontend.Home;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.Panels;

namespace Vantorel.Popups.Payments;

/// <summary>Tells of the live event that runs, and leads to its screen.</summary>
public sealed class EventNavPopup : EventPopup
{
    // TODO(luck): know the lucky hive event by its type once it exists
    private const int LuckyHiveId = 9;

    public ButtonBase? openButton;

    /// <summary>The first running event in the catalogue, but for the hive and the purchase bonus.</summary>
    public static EventData? Advertised() =>
        GameResource
            .GameEventData.GetEventDatas()
            .FirstOrDefault(each => each is not BonusPurchaseEvent && each.Id != LuckyHiveId && each.IsActive);

    public void Open()
    {
        switch (Advertised())
        {
            case DozezedOreziEvent:
                HomeHUD.Instance.Show<DozezedOreziPanel>();
                break;
            case OrvexConquerEvent:
                HomeHUD.Instance.Show<OrvexConquerPanel>();
                break;
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        openButton?.AddListener(Open);
    }
}
