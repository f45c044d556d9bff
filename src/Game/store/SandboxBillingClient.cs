using Vorna.Engine.Objects;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>The desktop's billing client: consumes the owned purchases the inventory lists, answering next frame.</summary>
public sealed class SandboxBillingClient : IBillingClient
{
    public const int ItemNotOwned = 8;

    public void Consume(string sku, Action<BillingResult> done)
    {
        var owned = BillingManager.instance.inventory.purchases.FirstOrDefault(p => p.SKU == sku);
        var result = owned != null ? new BillingResult(0, "", owned) : new BillingResult(ItemNotOwned, "Item not owned", null);
        World.Current.Post(() => done(result));
    }
}
