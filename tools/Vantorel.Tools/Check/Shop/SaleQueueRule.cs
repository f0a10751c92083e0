/*
 * Checks the data that drives timed sales: the queues of packs, the event that chains those
 * queues, and the packs sold by chapter level. Queues are judged twice, first step by step in
 * StepsOf, then against each other in InSeveralQueues. OfEvent compares the event with the queue
 * held by GameResource, not with one found in the loaded content.
 */
using Vantorel.Data;
using Vantorel.Data.Packs;
using Vantorel.Services.Offers;
using Vantorel.Tools.Check.Economy;

namespace Vantorel.Tools.Check.Shop;

/// <summary>A sale queue offers only what it can put on sale: any other step ends it early, or leaves it stuck.</summary>
public sealed class SaleQueueRule : IContentRule
{
    // The result popups and the shop header offer this pack only as the current step of a queue.
    private const int StandaloneFirstPack = 371;
    /// <summary>
    /// Some level must offer this pack, at whatever position; the standalone pack must come first
    /// in its queue.
    /// </summary>
    private const int ChapterFirstPack = 372;

    public IEnumerable<string> Breaches(LoadedContent content)
    {
        // Kept as a list because it is walked twice, once for the steps and once for packs shared
        // between queues.
        var queues = content.All<FakeShopQueueData>().ToList();
        return
        [
            .. queues.SelectMany(each => Demands.Of(each.Path, [.. StepsOf(each.Value)])),
            .. InSeveralQueues(queues),
            .. content.All<FakeShopEventData>().SelectMany(each => Demands.Of(each.Path, OfEvent(each.Value))),
            .. content
                .All<ChapterPackSaleData>()
                .SelectMany(each => Demands.Of(each.Path, [.. OfChapters(each.Value)])),
        ];
    }

    private static IEnumerable<(bool, string)> StepsOf(FakeShopQueueData queue)
    {
        yield return (queue.packs.Length > 0, "it has no pack to offer");
        // Index counts from 0 and the messages from 1, so the first pack is reported as step 1.
        foreach (var (index, pack) in queue.packs.Index())
        {
            var step = $"step {index + 1}, {pack},";
            // A null entry fails this match as well. The continue keeps the sale's members from
            // being read on such a step, yet the later steps are still checked.
            if (pack is not FakeSalePack sale)
            {
                yield return (false, $"{step} is no FakeSalePack, so the queue stops there");
                continue;
            }

            // These four demands are independent, so one step can break several of them.
            yield return (sale.Active, $"{step} is not active, so the queue never offers it");
            yield return (sale.productId.Length > 0, $"{step} has no productId, so nothing can be bought");
            yield return (sale.FakeData.SaleKey.Length > 0, $"{step} has no saleKey, so it is never on sale");
            yield return (sale.FakeData.Duration > 0, $"{step} lasts no hours, so the queue passes it by");
        }
    }

    /// <summary>
    /// Distinct works within one queue, so a pack listed twice in the same queue is no breach here.
    /// A pack twice in one queue and once in another gives two holders, and both paths are named.
    /// </summary>
    private static IEnumerable<string> InSeveralQueues(List<(string Path, FakeShopQueueData Value)> queues) =>
        from entry in queues.SelectMany(queue => queue.Value.packs.Distinct().Select(pack => (queue.Path, pack)))
        group entry.Path by entry.pack into holders
        where holders.Count() > 1
        select $"{holders.Key}: it is in several sale queues ({string.Join(", ", holders)}), which would sell it at once";

    /// <summary>
    /// With no loop queues only the length demand fails, as the two after it hold for an empty
    /// list. An empty standalone queue gives a null id, which differs from the expected one and is
    /// reported instead of throwing.
    /// </summary>
    private static (bool, string)[] OfEvent(FakeShopEventData sales)
    {
        var standalone = GameResource.FakeShopQueueData;
        return
        [
            (
                sales.fristQueue == standalone,
                "its fristQueue is not Data/FakeShopQueueData, so no pack of the first queue gets a sale time"
            ),
            (
                standalone.packs.FirstOrDefault()?.id == StandaloneFirstPack,
                $"Data/FakeShopQueueData does not start with pack {StandaloneFirstPack}"
            ),
            (sales.loopQueues.Length > 0, "it has no loop queue, so the sales end after the first queue"),
            (sales.loopQueues.Select(queue => queue.id).AreDistinct(), "two loop queues share an id, which is saved"),
            (
                !sales.loopQueues.Any(queue => queue == standalone || queue is FakeShopQueueSpecialData),
                "a loop queue is also the first or the special queue"
            ),
        ];
    }

    private static IEnumerable<(bool, string)> OfChapters(ChapterPackSaleData chapters)
    {
        yield return (
            chapters.configDatas.Any(sale => sale.pack.id == ChapterFirstPack),
            $"no level offers pack {ChapterFirstPack}"
        );
        yield return (chapters.configDatas.Select(sale => sale.level).AreDistinct(), "two packs share a level");
        foreach (var sale in chapters.configDatas)
        {
            // One pattern tests the kind of pack, its key and its duration together, so a failure
            // does not tell which of them is wrong.
            yield return (
                sale.pack is ChapterSalePack { FakeData: { SaleKey.Length: > 0, Duration: > 0 } },
                $"{sale.pack} at level {sale.level} needs a saleKey and a duration"
            );
        }
    }
}
