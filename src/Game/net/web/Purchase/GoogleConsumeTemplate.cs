namespace Vorna.Game.Net;

/// <summary>Where a kept purchase stands: paid and not consumed at the store, or consumed and not yet confirmed by the server.</summary>
public enum TempleteType { Purchased = 0, Consumed = 1 }

/// <summary>
/// One paid purchase not yet confirmed by the server, kept in the record file "UserMissConsume" under its
/// order id. It holds the store's proof of payment: never log it.
/// </summary>
public sealed class GoogleConsumeTemplate
{
    public string SKU = "";
    public string orderId = "";
    public string buyDToken = "";
    public string originalJson = "";
    public string signature = "";
    public string productkey = "";
    public float tapjoyPrice;
    public TempleteType type;
}
