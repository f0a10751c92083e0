/*
 * Joins the shop categories into one searchable run of packs and keeps a purchase count for each
 * product id. The static members work on the shared Instance. Counts rise through the listener
 * that OnInitialize registers with GameIAP, and go to and from the save as pairs of id and count.
 */
using System.Text.Json;
using Vantorel.Data.Packs;

namespace Vantorel.Services.Purchases;

/// <summary>Every category of the shop, and how often each product was bought. Only packs found here reach the store.</summary>
public sealed class IAPData : DataAssetDatabase<IAPData>, ISaveable
{
    public ShopData[] datas = [];

    private readonly OrderedDictionary<string, int> cacheData = [];

    public static ShopData[] GetAllPackData() => Instance.datas;

    public static ShopData? GetPackData(string name) => Array.Find(Instance.datas, data => data.DisplayName == name);

    public static IEnumerable<Pack> GetPacks(bool includeDeactive = false) =>
        Instance.datas.SelectMany(data => data.GetPacks(includeDeactive));

    public static IEnumerable<string> GetKeys(bool includeDeactive = false) =>
        Instance.datas.SelectMany(data => data.GetKeys(includeDeactive));

    /// <summary>
    /// Searches inactive packs too, since they are still sold. The first match in category order
    /// wins; a miss is logged and gives null.
    /// </summary>
    public static Pack? GetPackItem(int id) =>
        GetPacks(includeDeactive: true).FirstOrDefault(pack => pack.Id == id)
        ?? ShopData.Missing(FormattableString.Invariant($"id {id}"));

    /// <summary>The pack of that product, at its full price or in a running sale.</summary>
    public static Pack? GetPackItem(string productId) =>
        GetPacks(includeDeactive: true)
            .FirstOrDefault(pack => pack.OriginProductId == productId || pack.CurrentProductId == productId)
        ?? ShopData.Missing($"product id {productId}");

    /// <summary>
    /// Gives 0 for a product without a count, so the listener's first purchase stores 0 + 1 = 1.
    /// </summary>
    public static int GetPurchasedTime(string productId) => Instance.cacheData.GetValueOrDefault(productId);

    public string SaveToJson() =>
        SavedJson.Write(new Saved { d = [.. cacheData.Select(pair => new Count { i = pair.Key, p = pair.Value })] });

    public void LoadFromJson(string? json)
    {
        var counts = ReadCounts(json);
        if (counts.Length == 0)
            cacheData.Clear();
        foreach (var count in counts)
            cacheData[count.i] = count.p;
    }

    /// <summary>
    /// Counts each delivery by the store, even one that no pending Buy asked for, and does so
    /// before the buyer's own completion callback runs.
    /// </summary>
    protected override void OnInitialize() =>
        GameIAP.Instance.RegisterOnPurchasingComplete(productId =>
            cacheData[productId] = GetPurchasedTime(productId) + 1
        );

    /// <summary>
    /// A record that is not valid JSON is logged and read as empty, which makes LoadFromJson clear
    /// the counts instead of failing.
    /// </summary>
    private static Count[] ReadCounts(string? json)
    {
        try
        {
            return SavedJson.Read<Saved>(json)?.d ?? [];
        }
        catch (JsonException damage)
        {
            Logs.LogError($"[SHOP] The purchase counts could not be read: {damage.Message}");
            return [];
        }
    }

    private sealed class Saved
    {
        public Count[]? d;
    }

    private sealed class Count
    {
        public string i = "";
        public int p;
    }
}
