/*
 * Keeps one handler per kind of button and connects every row it sets up to them. The screen sets
 * the handlers through the chained methods, and a press then travels from the row through this
 * class to the screen, with the row as argument.
 */
namespace Vantorel.Shop.Chests;

/// <summary>The chests of the shop, each row handing its buttons to the screen.</summary>
public class SimpleChestCollectionDisplayer : CollectionDisplayer<SimpleChestDisplayer, IItemInstance>
{
    private Action<SimpleChestDisplayer>? onOpen;
    private Action<SimpleChestDisplayer>? onBuy;
    private Action<SimpleChestDisplayer>? onWatchAds;
    private Action<SimpleChestDisplayer>? onInfo;

    public SimpleChestCollectionDisplayer OnOpen(Action<SimpleChestDisplayer>? action)
    {
        onOpen = action;
        return this;
    }

    public SimpleChestCollectionDisplayer OnBuy(Action<SimpleChestDisplayer>? action)
    {
        onBuy = action;
        return this;
    }

    public SimpleChestCollectionDisplayer OnWatchAds(Action<SimpleChestDisplayer>? action)
    {
        onWatchAds = action;
        return this;
    }

    public SimpleChestCollectionDisplayer OnInfo(Action<SimpleChestDisplayer>? action)
    {
        onInfo = action;
        return this;
    }

    protected override void SetupDisplayer(SimpleChestDisplayer displayer, IItemInstance? item)
    {
        if (!displayer.Exists())
            return;

        // Each lambda reads its field at the press, so a handler replaced later reaches rows
        // already set up, and a null one makes the press do nothing.
        displayer
            .OnOpen(shown => onOpen?.Invoke(shown))
            .OnBuy(shown => onBuy?.Invoke(shown))
            .OnInfo(shown => onInfo?.Invoke(shown))
            .OnWatchAds(shown => onWatchAds?.Invoke(shown));
        base.SetupDisplayer(displayer, item);
    }
}
