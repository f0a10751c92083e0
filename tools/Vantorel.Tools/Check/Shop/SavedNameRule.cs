using Vantorel.Data.Packs;
using Vantorel.Persistence.Store;
using Vantorel.Services.Purchases;

namespace Vantorel.Tools.Check.Shop;

/// <summary>The purchase counts are saved by product id, in a text that "=" and "|" cut apart.</summary>
public sealed class SavedNameRule : IContentRule
{
    private static readonly char[] cutting = [Pair.Separator, '|'];

    public IEnumerable<string> Breaches(LoadedContent content) =>
        from each in content.All<Pack>()
        from id in GameIAP.ProductIdsOf(each.Value)
        where id.IndexOfAny(cutting) >= 0
        select $"{each.Path}: the product id '{id}' holds '=' or '|', and the save would lose its purchases";
}
