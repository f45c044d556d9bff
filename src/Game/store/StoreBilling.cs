using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Store;

/// <summary>
/// The billing calls the unfinished-purchase recovery makes: consuming an owned purchase at the store
/// (its result raised on <see cref="OnConsumeSuccess"/> or <see cref="OnConsumeFailed"/>) and dropping a
/// kept record. Listeners subscribe before they consume and unsubscribe when the result arrives. Main thread.
/// </summary>
public static class StoreBilling
{
    public static event Action<BillingResult>? OnConsumeSuccess { add => GameContext.State<PerGame>().OnConsumeSuccess += value; remove => GameContext.State<PerGame>().OnConsumeSuccess -= value; }
    public static event Action<BillingResult>? OnConsumeFailed { add => GameContext.State<PerGame>().OnConsumeFailed += value; remove => GameContext.State<PerGame>().OnConsumeFailed -= value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Action<BillingResult>? OnConsumeSuccess;
        public Action<BillingResult>? OnConsumeFailed;
    }

    /// <summary>Asks the billing client to consume the owned purchase of <paramref name="SKU"/>.</summary>
    public static void consume(string SKU) =>
        StoreServices.Billing.Consume(SKU, result =>
        {
            var listeners = GameContext.State<PerGame>();
            if (result.response == 0) listeners.OnConsumeSuccess?.Invoke(result);
            else listeners.OnConsumeFailed?.Invoke(result);
        });

    /// <summary>Drops the kept record of that order.</summary>
    public static void removeConsume(string orderId) => BillingManager.instance.inventory.removeConsume(orderId);

    internal static void ResetForTests()
    {
        var listeners = GameContext.State<PerGame>();
        listeners.OnConsumeSuccess = null;
        listeners.OnConsumeFailed = null;
    }
}
