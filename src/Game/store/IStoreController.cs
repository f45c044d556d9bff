namespace Vorna.Game.Store;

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
