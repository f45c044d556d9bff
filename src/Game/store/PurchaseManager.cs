using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
namespace Vorna.Game.Store;

/// <summary>Starts platform-store purchases: shows the purchase covers and hands the product to the in-app purchase client.</summary>
public sealed class PurchaseManager
{
    static PurchaseManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public PurchaseManager? instance;
    }

    public static PurchaseManager Instance => instance ??= new PurchaseManager();

    public PurchaseData? purchase;
    public Organic? organic;

    /// <summary>Starts the platform-store purchase of <paramref name="purchase"/>. Main thread.</summary>
    public void BuyPurchase(PurchaseData purchase, Organic? organic)
    {
        this.purchase = purchase ?? throw new ArgumentNullException(nameof(purchase));
        this.organic = organic;
        if (SceneManager.CurrentScene is StoreScene store) store.loadingScreen.SetActive(true);
        if (PopupManager.Instance.Showing<CardPackPopup>() is { } cards)
            cards.loading?.SetActive(true);
        BuyDiamond_Android();
    }

    /// <summary>Hands the kept purchase to the in-app purchase client (on every platform).</summary>
    public void BuyDiamond_Android()
    {
        if (purchase == null) throw new InvalidOperationException("BuyDiamond_Android needs a purchase; call BuyPurchase");
        Purchaser.kProductIDConsumable = purchase.productCode;
        Purchaser.Instance.InitializePurchasing();
    }

    /// <summary>Hides every purchase cover that is up. Main thread.</summary>
    public static void HideLoading()
    {
        if (SceneManager.CurrentScene is StoreScene store && store.GameObject.Name == StoreScene.SceneName) store.loadingScreen.SetActive(false);
        else if (SceneManager.CurrentScene is MainMenuScene menu) menu.loading.SetActive(false);
        if (PopupManager.Instance.Showing<CardPackPopup>() is { } cards)
            cards.loading?.SetActive(false);
    }
}
