using Vorna.Game.Net;
namespace Vorna.Game.Store;

/// <summary>
/// The billing calls the unfinished-purchase recovery makes: consuming an owned purchase at the store
/// (its result raised on <see cref="OnConsumeSuccess"/> or <see cref="OnConsumeFailed"/>) and dropping a
/// kept record. Listeners subscribe before they consume and unsubscribe when the result arrives. Main thread.
/// </summary>
public static class StoreBilling
{
    public static event Action<BillingResult>? OnConsumeSuccess;
    public static event Action<BillingResult>? OnConsumeFailed;

    /// <summary>Asks the billing client to consume the owned purchase of <paramref name="SKU"/>.</summary>
    public static void consume(string SKU) =>
        StoreServices.Billing.Consume(SKU, result =>
        {
            if (result.response == 0) OnConsumeSuccess?.Invoke(result);
            else OnConsumeFailed?.Invoke(result);
        });

    /// <summary>Drops the kept record of that order.</summary>
    public static void removeConsume(string orderId) => BillingManager.instance.inventory.removeConsume(orderId);

    internal static void ResetForTests()
    {
        OnConsumeSuccess = null;
        OnConsumeFailed = null;
    }
}
