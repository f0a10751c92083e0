/*
 * The kind decides what Receipts records: nothing, ownership without end, or an end date.
 */
namespace Vantorel.Platform.Store;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
