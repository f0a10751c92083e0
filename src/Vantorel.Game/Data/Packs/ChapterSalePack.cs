using Vantorel.Services.Purchases;

namespace Vantorel.Data.Packs;

/// <summary>A pack that is offered for a while after a level has been won.</summary>
public class ChapterSalePack : FakeSalePack
{
    public override ProductInfo Init() =>
        fakeRemoteData.saleKey.Length == 0 ? ReadRemoteSale() : OfferUntil(PrefSaver.instance.ChapterPackSaleTime);
}
