namespace Vorna.Game.Store;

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
