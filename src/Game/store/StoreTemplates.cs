/*
 * Ties the store's template keys and its scene name to the methods that build them, so that later
 * code can ask for a row, popup or scene by key alone. Builders are handed over as method
 * references, and the scene through a lambda that takes the world.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Store;

/// <summary>Registers the store's screens, popups and list rows. The bootstrap calls it once, before the first scene loads.</summary>
public static class StoreTemplates
{
    public static void Register(World world)
    {
        var resources = world.Resources;
        resources.RegisterTemplate(StoreScene.ItemTemplate, StoreItem.BuildTemplate);
        // ThirdPartyListView.NewRow loads this key when its defaultItem is null, and throws if no
        // template is found under it.
        resources.RegisterTemplate(ThirdPartyListView.ItemTemplate, ThirdPartyItem.BuildTemplate);
        resources.RegisterTemplate("Popups/UnfinishedPurchasePopup", UnfinishedPurchasePopup.BuildTemplate);
        resources.RegisterTemplate("Popups/ZodiBankPopup", ZodiBankPopup.BuildTemplate);
        resources.RegisterTemplate("Popups/CardPackPopup", CardPackPopup.BuildTemplate);
        resources.RegisterTemplate("Popups/LimitedOfferPopup", LimitedOfferPopup.BuildTemplate);
        resources.RegisterTemplate(LimitedOfferPopup.ItemTemplate, LimitedOfferItem.BuildTemplate);
        resources.RegisterTemplate("Popups/WebViewPopup", WebViewPopup.BuildTemplate);
        resources.RegisterTemplate("Popups/NewWebViewPopup", NewWebViewPopup.BuildTemplate);
        world.Scenes.Register(StoreScene.SceneName, w => StoreScene.BuildScene(w));
    }
}
