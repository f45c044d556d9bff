using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// The billing side's manager over the platform's billing client: it registers the products, connects the
/// client with the app's public key, keeps the inventory in step with the client's events and holds the
/// records of unconfirmed purchases, loaded from the record file "UserMissConsume" in the user-only data
/// folder. Main thread.
/// </summary>
public sealed class BillingManager
{
    public const string RecordFileName = "UserMissConsume";

    static BillingManager? _instance;
    IBillingClient? _client;
    bool _isManagedProductsInited;
    bool ListnersAdded;

    /// <summary>Where the record file lives; defaults to the app's user-only data folder (tests point it at a temporary folder).</summary>
    public static string? RecordFilePath { get; set; }

    public static BillingManager instance => _instance ??= new BillingManager();

    public AndroidInventory inventory { get; }

    /// <summary>Whether the billing client was set up; a failed set-up leaves it false and consuming still goes to the client.</summary>
    public static bool isInited => _instance is { _isManagedProductsInited: true };

    /// <summary>The result of a <see cref="consume"/> the store carried out.</summary>
    public event Action<BillingResult>? OnConsumeSuccess;
    /// <summary>The result of a <see cref="consume"/> the store refused.</summary>
    public event Action<BillingResult>? OnConsumeFailed;

    BillingManager() => inventory = new AndroidInventory(RecordFilePath ?? VornaUtilities.pathForDocumentsFile(RecordFileName));

    /// <summary>Forgets the manager and stops listening to the client; the next <see cref="instance"/> builds a new one.</summary>
    public static void Discard()
    {
        if (_instance == null) return;
        _instance.RemoveListeners();
        _instance._isManagedProductsInited = false;
        _instance.ListnersAdded = false;
        _instance = null;
    }

    /// <summary>
    /// Once per manager: registers the billing settings' products with the client, listens to its events,
    /// connects it with the settings' public key and loads the kept records.
    /// </summary>
    public void init()
    {
        if (ListnersAdded) return;
        var client = GameServices.Get<IBillingClient>();
        var settings = ClientSettings.Current;
        foreach (var productId in settings.BillingProductIds) client.AddProduct(productId);
        client.AddListener(IBillingClient.OnProductPurchased, OnProductPurchased);
        client.AddListener(IBillingClient.OnProductConsumed, OnProductConsumed);
        client.AddListener(IBillingClient.OnBillingSetupFinished, OnBillingSetupFinished);
        _client = client;
        client.Connect(settings.BillingPublicKey);
        ListnersAdded = true;
        inventory.loadConsumeData();
    }

    /// <summary>Asks the billing client to consume the owned purchase of <paramref name="SKU"/>; the result comes as <see cref="OnConsumeSuccess"/> or <see cref="OnConsumeFailed"/>.</summary>
    public static void consume(string SKU)
    {
        var manager = instance;
        manager.init();
        manager._client!.Consume(SKU);
    }

    /// <summary>Drops the kept record of that order.</summary>
    public static void removeConsume(string orderId) => instance.inventory.removeConsume(orderId);

    void OnBillingSetupFinished(BillingResult result)
    {
        _isManagedProductsInited = result.isSuccess;
        if (result.isSuccess) Debug.Log("Billing set up");
        else Debug.LogError("Billing set-up failed: response " + result.response);
    }

    // A paid purchase stays owned until it is consumed, so the unfinished-purchase check finds it at the next main menu.
    void OnProductPurchased(BillingResult result)
    {
        if (result.isSuccess && result.purchase != null) inventory.addPurchase(result.purchase);
    }

    void OnProductConsumed(BillingResult result)
    {
        if (result.isSuccess)
        {
            inventory.removePurchase(result.purchase?.SKU);
            OnConsumeSuccess?.Invoke(result);
        }
        else OnConsumeFailed?.Invoke(result);
    }

    void RemoveListeners()
    {
        if (_client == null) return;
        _client.RemoveListener(IBillingClient.OnProductPurchased, OnProductPurchased);
        _client.RemoveListener(IBillingClient.OnProductConsumed, OnProductConsumed);
        _client.RemoveListener(IBillingClient.OnBillingSetupFinished, OnBillingSetupFinished);
        _client = null;
    }
}
