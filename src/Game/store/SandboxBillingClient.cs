using System.Globalization;
using System.Security.Cryptography;
using Vorna.Engine.Objects;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Store;

/// <summary>
/// The desktop's billing client, behaving like the store billing library's test mode: it sets up only with
/// the public key of the sandbox receipt key, sells the products registered before, signs each purchase
/// with the sandbox receipt key (so the local server credits it) and keeps it owned until consumed; a set-up
/// reports the purchases still owned, as the store does for a new connection. Every outcome is raised next
/// frame as one of the client's events. Main thread.
/// </summary>
public sealed class SandboxBillingClient : IBillingClient
{
    public const int ServiceDisconnected = -1, BillingUnavailable = 3, ItemUnavailable = 4, DeveloperError = 5, ItemAlreadyOwned = 7, ItemNotOwned = 8;

    readonly Dictionary<string, List<Action<BillingResult>>> _listeners = new()
    {
        [IBillingClient.OnProductPurchased] = new(),
        [IBillingClient.OnProductConsumed] = new(),
        [IBillingClient.OnBillingSetupFinished] = new(),
    };
    readonly HashSet<string> _products = new(StringComparer.Ordinal);
    readonly Dictionary<string, GooglePurchaseTemplate> _owned = new(StringComparer.Ordinal);
    bool _connected;

    /// <summary>The public key the sandbox sets up with: a digest of the receipt key, which it does not reveal.</summary>
    public static string PublicKeyOf(byte[] receiptKey) => Convert.ToBase64String(SHA256.HashData(receiptKey));

    public void AddProduct(string productId)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        _products.Add(productId);
    }

    public void AddListener(string eventName, Action<BillingResult> handler) => Listeners(eventName).Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public void RemoveListener(string eventName, Action<BillingResult> handler) => Listeners(eventName).Remove(handler);

    public void Connect(string publicKey)
    {
        var expected = System.Text.Encoding.ASCII.GetBytes(PublicKeyOf(StoreServices.SandboxReceiptKey));
        var given = System.Text.Encoding.ASCII.GetBytes(publicKey ?? "");
        _connected = CryptographicOperations.FixedTimeEquals(expected, given);
        Raise(IBillingClient.OnBillingSetupFinished, _connected
            ? new BillingResult(0, "Setup successful", null)
            : new BillingResult(DeveloperError, "The public key is not this app's", null));
        if (_connected)
            foreach (var owned in _owned.Values) Raise(IBillingClient.OnProductPurchased, new BillingResult(owned));
    }

    /// <summary>The sandbox's test purchase of a registered product, as the store's purchase sheet would make it; answers with the purchased event.</summary>
    public void Buy(string sku, string developerPayload)
    {
        BillingResult result;
        if (!_connected) result = new BillingResult(BillingUnavailable, "Billing is not set up", null);
        else if (!_products.Contains(sku)) result = new BillingResult(ItemUnavailable, "Item unavailable", null);
        else if (_owned.ContainsKey(sku)) result = new BillingResult(ItemAlreadyOwned, "Item already owned", null);
        else
        {
            var clock = World.Current.Clock;
            var time = new DateTimeOffset(clock.StartUtc.AddSeconds(clock.UnscaledTime)).ToUnixTimeMilliseconds();
            var orderId = "GPA.SANDBOX-" + RandomNumberGenerator.GetHexString(16, lowercase: true);
            var token = RandomNumberGenerator.GetHexString(32, lowercase: true);
            var json = SandboxReceipt.PurchaseData(orderId, StoreServices.PackageName, sku, time, token);
            var purchase = new GooglePurchaseTemplate
            {
                orderId = orderId, packageName = StoreServices.PackageName, SKU = sku, developerPayload = developerPayload,
                signature = SandboxReceipt.Sign(StoreServices.SandboxReceiptKey, json), token = token, time = time,
                originalJson = json, state = GooglePurchaseState.PURCHASED,
            };
            _owned[sku] = purchase;
            result = new BillingResult(purchase);
        }
        Raise(IBillingClient.OnProductPurchased, result);
    }

    public void Consume(string sku)
    {
        BillingResult result;
        if (!_connected) result = new BillingResult(ServiceDisconnected, "Billing is not set up", null);
        else if (_owned.Remove(sku ?? "", out var purchase)) result = new BillingResult(purchase);
        else result = new BillingResult(ItemNotOwned, "Item not owned", null);
        Raise(IBillingClient.OnProductConsumed, result);
    }

    List<Action<BillingResult>> Listeners(string eventName) =>
        _listeners.TryGetValue(eventName ?? "", out var list) ? list
            : throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "The billing client has no event '{0}'", eventName), nameof(eventName));

    void Raise(string eventName, BillingResult result)
    {
        var handlers = _listeners[eventName];
        World.Current.Post(() =>
        {
            foreach (var handler in handlers.ToArray()) handler(result);
        });
    }
}
