namespace Vorna.Game;

/// <summary>Why a platform-store purchase did not go through.</summary>
public enum PurchaseFailureReason { PurchasingUnavailable, ProductUnavailable, UserCancelled, PaymentDeclined, Unknown }

/// <summary>Why the purchase service could not start.</summary>
public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>What the listener tells the service after handling a bought product.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>One catalogue product as the platform store knows it.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, string Receipt = "");

/// <summary>The purchase service once it is ready: the catalogue and the purchase call.</summary>
public interface IStoreController
{
    /// <summary>The catalogue product with that id, or null.</summary>
    StoreProduct? WithID(string productId);

    /// <summary>Starts the store's own purchase screen; the outcome comes back to the listener. Main thread.</summary>
    void InitiatePurchase(StoreProduct product);
}

/// <summary>The platform store's extras (restores and the like); nothing here uses them.</summary>
public interface IExtensionProvider { }

/// <summary>What the purchase service calls back, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
    void OnInitializeFailed(InitializationFailureReason error);
    void OnInitializeFailed(InitializationFailureReason error, string? message);
    PurchaseProcessingResult ProcessPurchase(StoreProduct purchased);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason);
}

/// <summary>The platform's in-app purchase service (Google Play on Android, the Apple store on iOS, a sandbox on the desktop).</summary>
public interface IInAppPurchaseService
{
    /// <summary>Sets the service up with a catalogue of consumable product ids; the listener hears when it is ready. Main thread.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<string> consumableIds);
}

/// <summary>A validated store receipt.</summary>
public abstract record PurchaseReceipt(string productID, string transactionID, DateTime purchaseDate);

/// <summary>A validated Google Play receipt.</summary>
public sealed record GooglePlayReceipt(string productID, string transactionID, string orderID, string purchaseToken, DateTime purchaseDate)
    : PurchaseReceipt(productID, transactionID, purchaseDate);

/// <summary>A validated Apple receipt.</summary>
public sealed record AppleInAppPurchaseReceipt(string productID, string transactionID, DateTime purchaseDate)
    : PurchaseReceipt(productID, transactionID, purchaseDate);

/// <summary>A receipt that is forged, tampered with or not for this app.</summary>
public sealed class IAPSecurityException(string message) : Exception(message);

/// <summary>The service's cross-platform receipt check.</summary>
public interface IReceiptValidator
{
    /// <summary>The receipts a store receipt holds; throws <see cref="IAPSecurityException"/> when it does not verify.</summary>
    IReadOnlyList<PurchaseReceipt> Validate(string receipt);
}
