using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Game.Protocol;

namespace Vorna.Game.Store;

/// <summary>
/// The desktop's in-app purchase service, behaving like the platform store's test mode: every product
/// is on sale, a purchase sheet asks before each purchase, and an approved one comes back with a test receipt, whose
/// purchase data is signed with HMAC-SHA256 under the sandbox key. The receipt check verifies that
/// signature, so a receipt edited after signing fails like a forged one.
/// </summary>
public sealed class SandboxStore : IInAppPurchaseService, IReceiptValidator
{
    readonly byte[] _key;
    int _orders;

    /// <summary>Signs with <paramref name="key"/> (at least 32 bytes), the sandbox key the validating server holds too.</summary>
    public SandboxStore(byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length < 32) throw new ArgumentException("The sandbox receipt key needs at least 32 bytes", nameof(key));
        _key = key.ToArray();
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableIds)
    {
        var controller = new Controller(this, listener, consumableIds.ToArray());
        World.Current.Post(() => listener.OnInitialized(controller, controller));
    }

    /// <summary>The signed purchase data of a test purchase, wrapped as a store receipt (<see cref="SandboxReceipt"/>).</summary>
    public string Receipt(string productId, DateTime time)
    {
        var orderId = "SANDBOX." + (++_orders).ToString("0000", CultureInfo.InvariantCulture) + "-" + RandomNumberGenerator.GetHexString(8, lowercase: true);
        var json = SandboxReceipt.PurchaseData(orderId, StoreServices.PackageName, productId,
            new DateTimeOffset(time).ToUnixTimeMilliseconds(), RandomNumberGenerator.GetHexString(32, lowercase: true));
        return SandboxReceipt.Wrap(orderId, json, SandboxReceipt.Sign(_key, json));
    }

    public IReadOnlyList<PurchaseReceipt> Validate(string receipt)
    {
        if (SandboxReceipt.Unwrap(receipt) is not var (json, signature)) throw new IAPSecurityException("not a store receipt");
        if (!SandboxReceipt.Verifies(_key, json, signature)) throw new IAPSecurityException("signature does not match");
        try
        {
            var data = JsonNode.Parse(json)!.AsObject();
            if ((string?)data["packageName"] != StoreServices.PackageName) throw new IAPSecurityException("receipt of another app");
            var time = DateTimeOffset.FromUnixTimeMilliseconds((long)data["purchaseTime"]!).UtcDateTime;
            var orderId = (string)data["orderId"]!;
            return [new GooglePlayReceipt((string)data["productId"]!, orderId, orderId, (string)data["purchaseToken"]!, time)];
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException or InvalidCastException or NullReferenceException or ArgumentOutOfRangeException)
        {
            throw new IAPSecurityException("unreadable receipt");
        }
    }

    sealed class Controller(SandboxStore store, IStoreListener listener, string[] ids) : IStoreController, IExtensionProvider
    {
        public StoreProduct? WithID(string productId) => ids.Contains(productId) ? new StoreProduct(productId, true) : null;

        // The purchase sheet asks first, naming the product and price the purchase road chose; Buy approves
        // with a receipt of the moment of the tap, Cancel reports the cancel back like the real store.
        public void InitiatePurchase(StoreProduct product)
        {
            var world = World.Current;
            var road = PurchaseManager.Instance;
            var name = road.purchase is { productName: { Length: > 0 } n } && road.purchase.productCode == product.Id ? n : product.Id;
            var price = road.organic is { } organic ? ThirdPartyItem.OrganicPriceText(organic) : "";
            SandboxPurchaseSheet.Show(world, name, price,
                buy: () =>
                {
                    var time = world.Clock.StartUtc.AddSeconds(world.Clock.UnscaledTime);
                    listener.ProcessPurchase(product with { Receipt = store.Receipt(product.Id, time) });
                },
                cancel: () => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
        }
    }
}
