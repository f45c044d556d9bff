namespace Vorna.Game;

/// <summary>Stand-in for the purchase manager until the store side is merged: records the purchases started.</summary>
public class PurchaseManager
{
    static PurchaseManager? instance;

    public static PurchaseManager Instance => instance ??= new PurchaseManager();

    internal static void ResetForTests() => instance = null;

    public readonly List<(PurchaseData Purchase, Organic? Organic)> Started = new();

    /// <summary>Starts the platform store's purchase; main thread.</summary>
    public virtual void BuyPurchase(PurchaseData purchase, Organic? organic) => Started.Add((purchase, organic));
}
