using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>The Google Play billing client's consume call; the result comes back on the main thread.</summary>
public interface IBillingClient
{
    /// <summary>Consumes the owned purchase of <paramref name="sku"/>; response 0 on success, 8 when nothing of it is owned.</summary>
    void Consume(string sku, Action<BillingResult> done);
}
