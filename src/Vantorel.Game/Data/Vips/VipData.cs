using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;

namespace Vantorel.Data.Vips;

/// <summary>The VIP levels, and the points that purchases and adverts have earned towards them.</summary>
public class VipData : Asset, ISaveable
{
    /// <summary>In ascending order of points.</summary>
    public ItemVip[] vips = [];
    public required ProductPoint productPoint;

    private int vipPoint;

    /// <summary>How many levels have been reached.</summary>
    public int VipLevel => vips.Count(IsReached);
    public int VipCount => vips.Length;
    public bool IsVipMax => vips is [.., var last] && IsReached(last);

    /// <summary>Setting it runs no level's immediate actions.</summary>
    public int VipPoint
    {
        get => vipPoint;
        set
        {
            if (vipPoint == value)
                return;
            vipPoint = value;
            EventDispatcher.Instance.Dispatch(EventKey.OnVipPointChanged);
            PrefSaver.SetVipPoint(value);
        }
    }

    /// <summary>The price of one point, to the cent, as a player reads a price.</summary>
    public string LocalizedPriceStringPerPoint =>
        GameIAP.Instance.GetProduct(productPoint.comparerPack.OriginProductId) is { } product
            ? Math.Round(product.LocalizedPrice / productPoint.point, 2, MidpointRounding.AwayFromZero)
                .ToString("0.00", Localization.NumberFormat)
                + " "
                + product.IsoCurrencyCode
            : "";

    public ItemVip? GetVipByIndex(int index) => vips.ElementAtOrDefault(index);

    public ItemVip? GetFirstVip() => GetVipByIndex(0);

    /// <summary>The next level to reach, or the last one.</summary>
    public ItemVip? GetCurrentVipToShow() => Array.Find(vips, vip => !IsReached(vip)) ?? vips.LastOrDefault();

    public ItemVip? GetVipByPoint(int point) => vips.TakeWhile(vip => vip.requirePoint <= point).LastOrDefault();

    public ItemVip? GetHighestVipUnlocked() => GetVipByPoint(vipPoint);

    public ItemVip? GetVip(int id) => Array.Find(vips, vip => vip.id == id);

    public int GetIndexOf(ItemVip? itemVip) => Array.IndexOf(vips, itemVip);

    /// <param name="ignoreLock">Leaves out the levels that are still locked.</param>
    public IEnumerable<ItemVip> GetVips(bool ignoreLock) => ignoreLock ? vips.Where(IsReached) : vips;

    /// <summary>Every purchase earns points in proportion to its price, and at least one.</summary>
    public void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase)
    {
        var reference = GameIAP.Instance.GetProduct(productPoint.comparerPack.CurrentProductId);
        var bought = GameIAP.Instance.GetProduct(purchase.ProductId);
        if (reference is not { LocalizedPrice: > 0 } || bought is null)
            return;

        var points = (float)(productPoint.point * (bought.LocalizedPrice / reference.LocalizedPrice));
        Earn(Math.Max(1, (int)MathF.Round(points, MidpointRounding.ToEven)));
    }

    public void OnWatchAdsComplete() => Earn(1);

    public void ResetData() => Array.ForEach(vips, vip => vip.SetClaimed(false));

    public string SaveToJson() =>
        SavedJson.Write(new SaveData { v = [.. vips.Where(vip => vip.Claimed).Select(vip => vip.id)], p = vipPoint });

    public void LoadFromJson(string? json)
    {
        var saved = SavedJson.Read<SaveData>(json) ?? new();
        vipPoint = saved.p;
        if (saved.v is null)
            ResetData();
        foreach (var id in saved.v ?? [])
            GetVip(id)?.Claim();

        // The inventory does not save which items are infinite.
        foreach (var action in GetVips(true).SelectMany(vip => vip.ImmediateActions).OfType<InfiniteItemAction>())
            action.Execute();
    }

    protected override void OnAssetLoaded()
    {
        EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(OnPurchasingCompleted);
        EventDispatcher.Instance.AddListener(EventKey.OnWatchVideoAdsComplated, OnWatchAdsComplete);
    }

    private bool IsReached(ItemVip vip) => vip.requirePoint <= vipPoint;

    private void Earn(int points)
    {
        var before = VipLevel;
        VipPoint = (int)Math.Min(int.MaxValue, (long)vipPoint + points);
        foreach (var vip in vips[before..VipLevel])
            vip.OnUnlocked();
    }

    /// <summary>The points that a purchase earns at the price of a reference pack.</summary>
    public class ProductPoint
    {
        public required Pack comparerPack;
        public int point;

        public Pack ComparerPack => comparerPack;
        public int Point => point;
    }

    private sealed class SaveData
    {
        public int[]? v;
        public int p;
    }
}
