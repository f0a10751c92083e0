/*
 * Checks each loaded item against the demands common to all items, then against those of its kind.
 * Both lists go to Demands together, so one item can yield several lines under its path.
 */
using Vantorel.Data.Items;
using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;

namespace Vantorel.Tools.Check.Economy;

/// <summary>An item that the database lacks would be dropped from the inventory without a word.</summary>
public sealed class ItemRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        content.All<Item>().SelectMany(each => Demands.Of(each.Path, [.. Common(each.Value), .. OfKind(each.Value)]));

    /// <summary>
    /// The id lookup has three outcomes: finding this item passes, finding another means a shared
    /// id, and finding none passes only for ShopData.
    /// </summary>
    private static (bool, string)[] Common(Item item) =>
        [
            (item.id > 0, "an item's id is above 0"),
            ItemDatabase.Find(item.id) is { } listed
                ? (listed == item, $"the id {item.id} belongs to {listed}")
                : (item is ShopData, "it is not in the item database"), // A shelf of the shop is never owned.
            (item.Icon is not null, "it has no icon"),
            Demands.Text(item.DisplayName),
            Demands.Text(item.DisplayDescription),
        ];

    /// <summary>
    /// A pack with IsProductIAP set must have a productId and must not be a video reward; breaking
    /// both gives two lines. Kinds not named here add no demands.
    /// </summary>
    private static (bool, string)[] OfKind(Item item) =>
        item switch
        {
            ItemFragment fragment => [(fragment.fragmentRequire > 0, "it takes at least one fragment")],
            Pack pack =>
            [
                (
                    !(pack.isVideoReward && pack.IsProductIAP),
                    "an advert pack needs a price, or it is sold in the store"
                ),
                (!pack.IsProductIAP || pack.productId.Length > 0, "it has neither a price nor a product"),
            ],
            _ => [],
        };
}
