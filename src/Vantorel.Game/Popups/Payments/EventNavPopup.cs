using Vantorel.Frontend.Home;
using Vantorel.Missions.LiveEvents;
using Vantorel.Shop.Events.Panels;
using Vantorel.Shop.Hive;

namespace Vantorel.Popups.Payments;

/// <summary>Tells of the live event that runs, and leads to its screen.</summary>
public sealed class EventNavPopup : EventPopup
{
    public ButtonBase? openButton;

    /// <summary>Pictures the event that it tells of.</summary>
    public Image? art;

    /// <summary>The first running event in the catalogue, but for the hive and the purchase bonus.</summary>
    public static EventData? Advertised() =>
        GameResource.GameEventData.GetEventDatas().FirstOrDefault(each => IsAnnounced(each) && each.IsActive);

    /// <summary>The hive and the purchase bonus have entries of their own and are never announced.</summary>
    public static bool IsAnnounced(EventData live) => live is not (BonusPurchaseEvent or LuckyHiveEventData);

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

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (Advertised()?.Icon is { } icon)
            art?.sprite = icon;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        openButton?.AddListener(Open);
    }
}
