namespace Vantorel.RedDot;

/// <summary>The dot of a start item's view: the item's free advert offer, or none when it has no such offer.</summary>
public static class StartItemDot
{
    public static void Check(StartItemFreeNotifiListener? dot, int? itemId)
    {
        if (dot is null)
            return;

        if (itemId is { } id && GameResource.StartItemCollector.GetItem(id) is { } offer)
            dot.CheckToShow(offer);
        else
            dot.SetNotificationGraphicState(false);
    }
}
