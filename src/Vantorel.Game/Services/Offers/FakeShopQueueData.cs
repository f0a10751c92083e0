using Vantorel.Data.Packs;
using Vantorel.Services.Purchases;

namespace Vantorel.Services.Offers;

/// <summary>Offers its packs one at a time, each for a while. It moves on only when the profile is loaded.</summary>
public class FakeShopQueueData : ShopData, ISaveable
{
    public Pack? CurrentPack { get; private set; }

    /// <summary>The current pack has been bought.</summary>
    public bool StepCompleted { get; private set; }

    /// <summary>No pack is left to offer.</summary>
    public bool Completed { get; private set; }

    /// <summary>The end of the current step.</summary>
    public DateTime FinishTime { get; protected set; }

    /// <summary>There is nothing to show now.</summary>
    public bool IsEmpty => Completed || StepCompleted || CurrentPack is null || Clock.Now > CurrentPack.SaleTime;

    /// <summary>The pack after a showable one of this queue; for any other, the first that is showable.</summary>
    public Pack? NextOf(Pack? pack) =>
        pack is not null && GetPackItem(pack.Id) is not null && pack is { Active: true, Showable: true }
            ? GetPacks().SkipWhile(each => each.Id != pack.Id).ElementAtOrDefault(1)
            : GetPacks().FirstOrDefault(each => each.Showable);

    public void Clean() => (CurrentPack, StepCompleted, Completed, FinishTime) = (null, false, false, default);

    public void Reset()
    {
        CurrentPack = NextOf(null);
        StepCompleted = Completed = CurrentPack is not FakeSalePack;
        if (CurrentPack is FakeSalePack first)
            Offer(first);
        Announce();
    }

    public void Next()
    {
        switch (NextOf(CurrentPack))
        {
            case null:
                Completed = true;
                return;
            case FakeSalePack { Showable: true } next:
                Offer(next);
                break;
            case FakeSalePack:
                Clean();
                Completed = true;
                break;
        }

        Announce();
    }

    /// <summary>A bought step makes way for the next at midnight.</summary>
    public virtual void OnPurchasingCompleted(EventKey.PurchasingCompleted purchase)
    {
        if (Completed || CurrentPack is null || purchase.ProductId != CurrentPack.CurrentProductId)
            return;

        StepCompleted = true;
        FinishTime = Clock.Today.AddDays(1);
        Announce();
    }

    public virtual string SaveToJson() =>
        SavedJson.Write(
            new SaveData
            {
                id = CurrentPack?.OriginProductId,
                c = StepCompleted,
                ft = FinishTime.Ticks,
            }
        );

    public virtual void LoadFromJson(string? json)
    {
        Clean();
        if (SavedText.ReadOrDrop<SaveData>(json) is not { id.Length: > 0 } saved || Sold(saved.id) is not { } pack)
        {
            Reset();
            return;
        }

        (CurrentPack, StepCompleted, FinishTime) = (pack, saved.c, SavedText.DateOf(saved.ft));
        if (Clock.Now > FinishTime)
            Next();
        else
            pack.Init();
    }

    protected override void OnAssetLoaded() =>
        EventDispatcher.Instance.AddListener<EventKey.PurchasingCompleted>(OnPurchasingCompleted);

    private static void Announce() => EventDispatcher.Instance.Dispatch(EventKey.OnPackSaleNoti);

    // The record names the full-price product, also of a pack that is already on sale.
    private Pack? Sold(string productId) =>
        GetPacks().FirstOrDefault(pack => pack.OriginProductId == productId) ?? GetPackItem(productId);

    private void Offer(FakeSalePack pack)
    {
        (CurrentPack, StepCompleted, FinishTime) = (pack, false, Clock.Now.AddHours(pack.FakeData.Duration));
        pack.Init();
    }

    private sealed class SaveData
    {
        public string? id;
        public bool c;
        public long ft;
    }
}
