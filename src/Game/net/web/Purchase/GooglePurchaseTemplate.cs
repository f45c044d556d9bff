namespace Vorna.Game.Net;

/// <summary>The state of a store purchase.</summary>
public enum GooglePurchaseState { PURCHASED = 0, CANCELED = 1, REFUNDED = 2 }

/// <summary>One store purchase as the billing client reports it; a field its producer did not fill is null.</summary>
public sealed class GooglePurchaseTemplate
{
    public string? orderId;
    public string? packageName;
    public string? SKU;
    public string? developerPayload;
    public string? signature;
    public string? token;
    public long time;
    public string? originalJson;
    public GooglePurchaseState state;
}
