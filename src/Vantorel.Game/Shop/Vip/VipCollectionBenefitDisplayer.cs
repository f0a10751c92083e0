using Vantorel.Data.Vips;

namespace Vantorel.Shop.Vip;

/// <summary>The benefits of a VIP level, one row each.</summary>
public class VipCollectionBenefitDisplayer : CollectionDisplayer<VipBenefitDisplayer, ItemVip.VipBenefit>;
