/*
 * Counts purchases per product id and compares them with one limit shared by the packs. The counts
 * belong to an event version: when the states have arrived and the version differs from the
 * remembered one, OnInitialize drops them. PurchasePack, loading and saving share one dictionary
 * and one order list, which Count and Clear keep in step.
 */
using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;

namespace Vantorel.Missions.LiveEvents;

/// <summary>A holiday shop whose packs may each be bought a few times a cycle, counted by product id.</summary>
public class ShopHolidayEvent : EventData
{
    public ShopData? shopIAP;
    public ShopData? shopGem;
    public ShopData? shopCoin;
    /// <summary>
    /// With 1, the first purchase raises the count from 0 to 1, and 1 &gt;= 1 makes the pack sold
    /// out.
    /// </summary>
    public int limitPurchaseTime = 1;

    private readonly Dictionary<string, int> purchaseCache = new(8);
    /// <summary>
    /// Holds each key of purchaseCache once, in order of first purchase, which fixes the order of
    /// the saved entries. SaveToJson looks up every id here in the dictionary, so a missing key
    /// would throw.
    /// </summary>
    private readonly List<string> purchaseOrder = new(8);
    private int eventVersion;

    public ShopData? ShopIAP => shopIAP;
    public ShopData? ShopGem => shopGem;
    public ShopData? ShopCoin => shopCoin;
    public int LimitPurchaseTime => limitPurchaseTime;

    public void PurchasePack(Pack pack) => Count(pack.CurrentProductId, GetPurchaseTime(pack) + 1);

    public int GetPurchaseTime(Pack pack) => purchaseCache.GetValueOrDefault(pack.CurrentProductId);

    /// <summary>A pack bought as often as the cycle allows.</summary>
    public bool IsSoldOut(Pack pack) => GetPurchaseTime(pack) >= limitPurchaseTime;

    public override string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                v = EventState.EventVersion,
                d = [.. purchaseOrder.Select(id => new LimitData { id = id, pt = purchaseCache[id] })],
            }
        );

    public override void LoadFromJson(string? json)
    {
        Clear();
        if (SavedJson.Read<SaveData>(json) is not { d.Length: > 0 } saved)
            return;
        eventVersion = saved.v;
        foreach (var entry in saved.d)
            Count(entry.id ?? "", entry.pt);
    }

    protected override void OnInitialize()
    {
        if (!EventStateManager.HasAnswer || EventState.EventVersion == eventVersion)
            return;
        Clear();
        eventVersion = EventState.EventVersion;
    }

    private void Count(string productId, int times)
    {
        // A repeated id keeps its first place in the order, and its latest count wins.
        if (!purchaseCache.ContainsKey(productId))
            purchaseOrder.Add(productId);
        purchaseCache[productId] = times;
    }

    private void Clear()
    {
        purchaseCache.Clear();
        purchaseOrder.Clear();
    }

    private sealed class SaveData
    {
        public int v;
        public LimitData[]? d;
    }

    private sealed class LimitData
    {
        public string? id;
        public int pt;
    }
}
