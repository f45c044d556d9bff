namespace Vorna.Game.Net;

/// <summary>
/// The platform's billing client (the store's billing library on a phone, a sandbox on the desktop): products
/// are registered before it connects, and every outcome arrives as one of its events, on the main thread.
/// </summary>
public interface IBillingClient
{
    /// <summary>A purchase the store reports as paid (response 0) or why it did not go through.</summary>
    const string OnProductPurchased = "on_product_purchased";
    /// <summary>The outcome of <see cref="Consume"/>: response 0 with the consumed purchase, 8 when nothing of it is owned.</summary>
    const string OnProductConsumed = "on_product_consumed";
    /// <summary>The outcome of <see cref="Connect"/>: response 0 once the client is set up.</summary>
    const string OnBillingSetupFinished = "on_billing_setup_finished";

    /// <summary>Adds a product id to the catalogue the client offers; call before <see cref="Connect"/>.</summary>
    void AddProduct(string productId);

    /// <summary>Calls <paramref name="handler"/> on each later event of that name; an unknown name is a programming error.</summary>
    void AddListener(string eventName, Action<BillingResult> handler);

    void RemoveListener(string eventName, Action<BillingResult> handler);

    /// <summary>Sets the client up with the app's public key; answers with <see cref="OnBillingSetupFinished"/>.</summary>
    void Connect(string publicKey);

    /// <summary>Consumes the owned purchase of <paramref name="sku"/>; answers with <see cref="OnProductConsumed"/>.</summary>
    void Consume(string sku);
}
