using Vantorel.Platform.Store;

namespace Vantorel.Services.Purchases;

/// <summary>An entry of the store's catalogue; one without a key stands for none.</summary>
public readonly record struct ProductInfo(string? key, float defaultPrice, ProductType productType);
