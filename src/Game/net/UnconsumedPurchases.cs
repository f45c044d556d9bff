using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>Writes the billing manager's record of unconsumed purchases.</summary>
public sealed class UnconsumedPurchases : IUnconsumedPurchases
{
    public void Save() => BillingManager.instance.inventory.saveConsumeData();
}
