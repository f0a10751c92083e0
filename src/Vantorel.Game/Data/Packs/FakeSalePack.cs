/*
 * Puts a pack on sale from the game's offer queues and falls back on the remote sale. Init looks
 * for a queue whose current pack is this one and passes its finish time to OfferUntil, which fills
 * the inherited Sale. The prices and IsSaling of Pack read that Sale, so the offer shows only
 * after Init has run.
 */
using Vantorel.Services.Offers;
using Vantorel.Services.Purchases;

namespace Vantorel.Data.Packs;

/// <summary>A pack that the game's own offer queues put on sale.</summary>
public class FakeSalePack : Pack
{
    public GameCondition? fakeCondition;
    public FakeRemoteData fakeRemoteData = new();

    public GameCondition? FakeCondition => fakeCondition;
    public FakeRemoteData FakeData => fakeRemoteData;

    /// <summary>
    /// When set, this condition replaces showCondition instead of adding to it.
    /// </summary>
    public override bool Showable => fakeCondition?.CheckCondition(this) ?? base.Showable;

    public void SetFakeSale(bool isHot, string saleKey, DateTime time) => Sale = new(isHot, saleKey, time);

    public override ProductInfo Init()
    {
        FakeShopQueueData?[] queues =
        [
            GameResource.FakeShopQueueSpecialData,
            GameResource.FakeShopEventData.CurrentQueue,
        ];
        // The special queue wins if both hold this pack. Without a match, base.Init overwrites
        // Sale, which ends an earlier offer.
        return Showable && Array.Find(queues, each => each?.CurrentPack == this) is { } queue
            ? OfferUntil(queue.FinishTime)
            : base.Init();
    }

    /// <summary>Starts its own sale, whose product the store already lists.</summary>
    protected ProductInfo OfferUntil(DateTime finishTime)
    {
        SetFakeSale(fakeRemoteData.isHot, fakeRemoteData.saleKey, finishTime);
        return default;
    }

    public class FakeRemoteData
    {
        public bool isHot;
        public string saleKey = "";

        /// <summary>In hours.</summary>
        public int duration;

        public bool IsHot => isHot;
        public string SaleKey => saleKey;
        public int Duration => duration;
    }
}
