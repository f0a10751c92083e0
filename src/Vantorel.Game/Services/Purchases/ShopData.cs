using Vantorel.Data.Packs;

namespace Vantorel.Services.Purchases;

/// <summary>A category of the shop. Packs that are not active are sold, but not listed.</summary>
public class ShopData : Item
{
    public Pack[] packs = [];

    public virtual IEnumerable<Pack> GetPacks(bool includeDeactive = false) =>
        packs.Where(pack => includeDeactive || pack.Active);

    public int GetPackCount(bool includeDeactive = false) => GetPacks(includeDeactive).Count();

    public IEnumerable<string> GetKeys(bool includeDeactive = false) =>
        GetPacks(includeDeactive).Select(pack => pack.CurrentProductId);

    public Pack? GetPackItem(int packId) =>
        GetPacks(includeDeactive: true).FirstOrDefault(pack => pack.Id == packId)
        ?? Missing(FormattableString.Invariant($"ID {packId}"));

    /// <summary>The active pack that now sells as that product.</summary>
    public Pack? GetPackItem(string productId) =>
        GetPacks().FirstOrDefault(pack => pack.CurrentProductId == productId) ?? Missing($"product id {productId}");

    internal static Pack? Missing(string sought)
    {
        Logs.LogError($"[SHOP] Pack item with {sought} no exists!");
        return null;
    }
}
