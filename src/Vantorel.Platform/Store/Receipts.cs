using System.Text.Json;

namespace Vantorel.Platform.Store;

public enum SubscriptionStatus
{
    None,
    Active,
    Expired,
}

/// <summary>The store's memory of what was bought to keep, and of when each subscription ends.</summary>
public sealed class Receipts
{
    private const string FileName = "store.json";

    // Product id to the end of its ownership, in UTC.
    private readonly Dictionary<string, DateTime> ownedUntil = Read();

    /// <summary>A lasting product that was bought, or a subscription that still runs.</summary>
    public bool IsOwned(string productId) => ownedUntil.GetValueOrDefault(productId) > Clock.UtcNow;

    public SubscriptionStatus StatusOf(string productId) =>
        !ownedUntil.TryGetValue(productId, out var end) || end == DateTime.MaxValue ? SubscriptionStatus.None
        : end > Clock.UtcNow ? SubscriptionStatus.Active
        : SubscriptionStatus.Expired;

    /// <summary>A running subscription is extended. False, with nothing changed, if the disk refuses.</summary>
    internal bool TryAdd(Product product)
    {
        if (product.Kind == ProductType.Consumable)
            return true;

        var end =
            product.Kind == ProductType.NonConsumable
                ? DateTime.MaxValue
                : (IsOwned(product.Id) ? ownedUntil[product.Id] : Clock.UtcNow) + product.Period;
        try
        {
            var changed = new Dictionary<string, DateTime>(ownedUntil) { [product.Id] = end };
            SafeFile.Write(Device.PathOf(FileName), JsonSerializer.Serialize(changed));
            ownedUntil[product.Id] = end;
            return true;
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Error($"The purchase could not be recorded: {failure.Message}");
            return false;
        }
    }

    private static Dictionary<string, DateTime> Read()
    {
        var path = Device.PathOf(FileName);
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, DateTime>>(File.ReadAllText(path)) ?? []
                : [];
        }
        catch (JsonException damage)
        {
            Log.Error($"The store's receipts could not be read: {damage.Message}");
            SafeFile.KeepAside(path);
            return [];
        }
    }
}
