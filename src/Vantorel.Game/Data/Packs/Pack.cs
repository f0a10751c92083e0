using System.Globalization;
using Vantorel.Platform.Store;
using Vantorel.Services.Purchases;
using Vantorel.Services.Remote;

namespace Vantorel.Data.Packs;

/// <summary>What the shop sells: rewards for a store product, an item price or an advert. It may be on sale.</summary>
public class Pack : ItemConsume
{
    public Sprite? frame;
    public bool activeShow = true;
    public string productId = "";
    public ProductType productType;

    /// <summary>The remote value that can put it on sale.</summary>
    public string remoteKey = "";
    public ItemStack[] rewards = [];
    public bool isVideoReward;
    public string positionPanel = "";
    public string successPanel = "";
    public string failPanel = "";
    public GameCondition? showCondition;

    static Pack() => World.Stopped += () => RemoteSalePack = 0;

    /// <summary>How many remote sales have been found; the sale reminder is scheduled only if there is one.</summary>
    public static int RemoteSalePack { get; private set; }

    public override string DisplayName => "LocalShop/" + displayName;
    public override string DisplayDescription => "LocalShop/" + description;

    public Sprite? Frame => frame;
    public bool Active => activeShow;
    public string RemoteKey => remoteKey;
    public bool HasRemote => remoteKey.Length > 0;
    public ProductType ProductType => productType;
    public bool IsVideoReward => isVideoReward;
    public string PositionPanel => positionPanel;
    public string SuccessPanel => successPanel;
    public string FailPanel => failPanel;
    public GameCondition? ShowCondition => showCondition;

    /// <summary>Without an item price it is bought in the store.</summary>
    public bool IsProductIAP => price.IsEmpty;

    public virtual bool Showable => showCondition?.CheckCondition(this) ?? true;

    public bool IsSaling => !string.IsNullOrEmpty(SaleProductId) && SaleTime > Clock.Now;
    public DateTime SaleTime => Sale.FinishTime;
    public bool IsHot => Sale.IsHot;

    public string OriginProductId => productId;
    public string SaleProductId => Sale.SaleKey ?? "";
    public string CurrentProductId => IsSaling ? SaleProductId : OriginProductId;

    public string IsoCurrencyCode => LocalPrice(OriginProductId).IsoCurrencyCode;
    public decimal OriginLocalizedPrice => LocalPrice(OriginProductId).LocalizedPrice;
    public decimal SaleLocalizedPrice => LocalPrice(SaleProductId).LocalizedPrice;
    public decimal CurrentLocalizedPrice => LocalPrice(CurrentProductId).LocalizedPrice;
    public string OriginLocalizedPriceString => LocalPrice(OriginProductId).LocalizedPriceString;
    public string SaleLocalizedPriceString => LocalPrice(SaleProductId).LocalizedPriceString;
    public string CurrentLocalizedPriceString => LocalPrice(CurrentProductId).LocalizedPriceString;

    protected RemoteData Sale { get; set; }

    /// <summary>The share of the price that the sale saves, from 0 to 1.</summary>
    public float GetPercentSaling() => IsSaling ? ShareSaved(OriginLocalizedPrice, SaleLocalizedPrice) : 0;

    public int GetRewardCount() => rewards.Length;

    public ItemStack[] GetRewards() => rewards;

    /// <summary>Looks up its sale. The result is the sale product that the store must add, and has no key if there is none.</summary>
    public virtual ProductInfo Init()
    {
        var product = ReadRemoteSale();
        if (!string.IsNullOrEmpty(product.key))
            RemoteSalePack++;
        return product;
    }

    protected static float ShareSaved(decimal full, decimal reduced) =>
        full == 0 ? 0 : (float)((full - reduced) / full);

    protected static Meta LocalPrice(string product) => GameIAP.Instance.GetLocalPrice(product);

    protected ProductInfo ReadRemoteSale()
    {
        Sale = HasRemote ? RemoteData.Parse(RemoteConfig.GetString(remoteKey)) : default;
        return SaleProductId.Length > 0 ? new(SaleProductId, 0, productType) : default;
    }

    /// <summary>A sale: the product that is sold instead, and until when.</summary>
    public readonly record struct RemoteData(bool IsHot, string? SaleKey, DateTime FinishTime)
    {
        /// <summary>Whatever is missing or unreadable means no sale.</summary>
        public static RemoteData Parse(string? text)
        {
            var json = LenientJson.Parse(text);
            return new(
                bool.TryParse(json["isHot"].AsText, out var isHot) && isHot,
                json["saleKey"].AsText,
                DateTime.TryParse(json["finishTime"].AsText, CultureInfo.InvariantCulture, out var end) ? end : default
            );
        }
    }
}
