using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;

namespace Vorna.Game.Store;

/// <summary>
/// Buys one consumable product from the platform store, checks its receipt and reports it to the web
/// API, which credits it. Every purchase sets the service up anew with the catalogue of that product and
/// ends by hiding the purchase loading covers.
/// </summary>
public sealed class Purchaser : Behaviour, IStoreListener
{
    static Purchaser? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    static IStoreController? m_StoreController { get => GameContext.State<PerGame>().m_StoreController; set => GameContext.State<PerGame>().m_StoreController = value; }
    static IExtensionProvider? m_StoreExtensionProvider { get => GameContext.State<PerGame>().m_StoreExtensionProvider; set => GameContext.State<PerGame>().m_StoreExtensionProvider = value; }
    /// <summary>The one product of the catalogue; the purchase manager sets it before each purchase.</summary>
    public static string kProductIDConsumable { get => GameContext.State<PerGame>().kProductIDConsumable; set => GameContext.State<PerGame>().kProductIDConsumable = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public Purchaser? instance;
        public IStoreController? m_StoreController;
        public IExtensionProvider? m_StoreExtensionProvider;
        public string kProductIDConsumable = "consumable";
    }

    public string? dataPurchaseOrderID, dataPurchaseProductID, dataPurchaseToken, dataPurchaseTime;

    /// <summary>The component, created on an object named "Purchaser" when missing (it is not kept across scene loads).</summary>
    public static Purchaser Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = new GameObject("Purchaser", World.Current, null).AddComponent<Purchaser>();
            return instance;
        }
    }

    /// <summary>Sets the purchase service up with this purchase's product; the purchase starts once it is ready. Main thread.</summary>
    public void InitializePurchasing() => StoreServices.Purchasing.Initialize(this, [kProductIDConsumable]);

    public static bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void BuyConsumable() => BuyProductID(kProductIDConsumable);

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            PurchaseManager.HideLoading();
            return;
        }
        var product = m_StoreController!.WithID(productId);
        if (product == null || !product.AvailableToPurchase)
        {
            Debug.Log("BuyProductID: not available " + productId);
            PurchaseManager.HideLoading();
            return;
        }
        m_StoreController.InitiatePurchase(product);
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        BuyConsumable();
    }

    public void OnInitializeFailed(InitializationFailureReason error) => OnInitializeFailed(error, null);

    public void OnInitializeFailed(InitializationFailureReason error, string? message)
    {
        Debug.Log("Purchasing could not start: " + error);
        PurchaseManager.HideLoading();
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason)
    {
        Debug.Log("Purchase failed: " + product.Id + " " + failureReason);
        PurchaseManager.HideLoading();
    }

    /// <summary>Validates the receipt, reports it and completes the store purchase at once.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct purchased)
    {
        IReadOnlyList<PurchaseReceipt> receipts;
        try { receipts = StoreServices.ReceiptValidator.Validate(purchased.Receipt); }
        catch (IAPSecurityException e)
        {
            Debug.Log("Invalid receipt: " + e.Message);
            PurchaseManager.HideLoading();
            return PurchaseProcessingResult.Complete;
        }
        foreach (var receipt in receipts)
        {
            if (receipt is not GooglePlayReceipt google) continue;
            dataPurchaseOrderID = google.orderID;
            dataPurchaseProductID = google.productID;
            dataPurchaseToken = google.purchaseToken;
            dataPurchaseTime = google.purchaseDate.ToString(CultureInfo.CurrentCulture);
        }
        // The server checks the store's signature over the purchase data, so both go to it exactly as the store signed them.
        if (SandboxReceipt.Unwrap(purchased.Receipt) is not var (json, signature))
        {
            Debug.Log("Invalid receipt: not a store receipt");
            PurchaseManager.HideLoading();
            return PurchaseProcessingResult.Complete;
        }
        var purchase = new GooglePurchaseTemplate { originalJson = json, signature = signature, developerPayload = dataPurchaseProductID };
        ServerManager.Instance.GooglePaymentRequest(new BillingResult(0, null, purchase), false, "dd", 0, "");
        PurchaseManager.HideLoading();
        return PurchaseProcessingResult.Complete;
    }
}
