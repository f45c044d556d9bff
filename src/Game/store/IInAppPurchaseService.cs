namespace Vorna.Game.Store;

/// <summary>Why a platform-store purchase did not go through.</summary>
public enum PurchaseFailureReason { PurchasingUnavailable, ProductUnavailable, UserCancelled, PaymentDeclined, Unknown }

/// <summary>Why the purchase service could not start.</summary>
public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>What the listener tells the service after handling a bought product.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

/// <summary>One catalogue product as the platform store knows it.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, string Receipt = "");

/// <summary>The platform's in-app purchase service (Google Play on Android, the Apple store on iOS, a sandbox on the desktop).</summary>
public interface IInAppPurchaseService
{
    /// <summary>Sets the service up with a catalogue of consumable product ids; the listener hears when it is ready. Main thread.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<string> consumableIds);
}
