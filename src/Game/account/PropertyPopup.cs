/*
 * Shows one property and starts the purchase, gift or sale of it. Show must run first: it stores
 * the id that the later actions send and fills the controls made by BuildTemplate. The profile
 * set-up methods then hide the buying parts. A purchase passes through a guest check and a
 * confirmation, whereas a sale waits for server manager events that are attached for that one sale
 * and detached when it ends.
 */
using Vorna.Game.Table;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Store;

namespace Vorna.Game.Account;

/// <summary>One collectible property in detail: buy it, give it to a friend, or sell an owned one.</summary>
public sealed partial class PropertyPopup : Popup
{
    public const string PopupName = "PropertyPopup";

    /// <summary>
    /// Set by Show and read by the buy, gift and sell methods, so they act on the property shown
    /// last.
    /// </summary>
    public int propertyID;
    public Text txtName = null!, txtDesc = null!, txtPrice = null!, txtBonus = null!, txtGetBonus = null!, GiftText = null!;
    public Text[] txtSpec = [], txtVal = [];
    public Image thisImage = null!, DimBG = null!;
    public GameObject bonusObject = null!, BuyButton = null!;
    /// <summary>
    /// Makes OnEnable choose the backdrop shade only the first time the popup is enabled.
    /// </summary>
    bool _dimSet;

    protected override void OnEnable()
    {
        if (_dimSet) return;
        _dimSet = true;
        // The shade is 0 in the room scene and 200 / 255, about 0.78, in other scenes.
        DimBG.Color = GameTheme.Shade(SceneManager.GetActiveSceneName() == RoomScene.SceneName ? 0 : 200 / 255f);
    }

    /// <summary>Fills the popup for property <paramref name="Id"/> with the buy button shown.</summary>
    public void Show(int Id)
    {
        GiftText.Value = AccountTexts.GetString("POPUPS", "GTF_GIFTTOFRIEND");
        txtGetBonus.Value = AccountTexts.GetString("OTHER", "PROPERTY_GET_BONUS");
        propertyID = Id;
        // An id missing from the table leaves data null: the texts are still looked up by key, the
        // bonus is hidden, and picture and price are not written.
        PropertyDataManager.Data.TryGetValue(Id, out var data);
        if (data == null) Debug.LogWarning("PropertyPopup: property " + Id + " is not in the property table");
        if (data != null)
        {
            thisImage.Sprite = World.Resources.Load<Sprite>("Images/Property Icons/prop" + data.ImageCode.ToString(CultureInfo.InvariantCulture));
            thisImage.SetNativeSize();
        }
        // The text keys are built from the id: 12 gives "PROP12_NAME", "PROP12_DESC", and
        // "PROP12_VAL1" with "PROP12_SPEC1" for the first row.
        var key = "PROP" + Id.ToString(CultureInfo.InvariantCulture);
        txtName.Value = StringDataManager.GetString("PROPERTY", key + "_NAME") ?? "";
        txtDesc.Value = StringDataManager.GetString("PROPERTY", key + "_DESC") ?? "";
        for (int i = 0; i < txtSpec.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var value = StringDataManager.GetString("PROPERTY", key + "_VAL" + n) ?? "";
            txtVal[i].Value = value;
            // A row without a value loses its caption too, so no caption stands alone.
            txtSpec[i].Value = value.Length == 0 ? "" : StringDataManager.GetString("PROPERTY", key + "_SPEC" + n) ?? "";
        }
        bool bonus = data != null && data.BonusCoin > 0;
        bonusObject.SetActive(bonus);
        if (bonus) txtBonus.Value = VornaUtilities.ConvertDisplayNumber(data!.BonusCoin) + " " + AccountTexts.GetString("OTHER", "COINS");
        // Cash prices are written without digit grouping; other prices are grouped, so 1500 reads
        // "1,500".
        if (data?.PriceType == PriceTagType.Cash) txtPrice.Value = data.Price.ToString(CultureInfo.InvariantCulture);
        else if (data != null) txtPrice.Value = data.Price.ToString("N0", CultureInfo.InvariantCulture);
        BuyButton.SetActive(true);
    }

    /// <summary>
    /// Call this after Show, because Show switches the buy button on again and sets the bonus by
    /// the property's data.
    /// </summary>
    public void SetUpForProfileScene() => HideBuying();
    public void SetUpForProfilePopup() => HideBuying();

    void HideBuying()
    {
        BuyButton.SetActive(false);
        bonusObject.SetActive(false);
    }

    /// <summary>The close control.</summary>
    public void OnClick() => Hide();

    /// <summary>The buy button.</summary>
    public void BuyProperty()
    {
        SoundManager.Instance.PlayButtonSound();
        bool guest = ServerManager.Instance.PlayerData.LoginType == "Guest";
        // When the rule opens the store to all, a guest gets the guest account popup, which is
        // handed BuyPurchase to carry on with. Otherwise a guest is sent to the sign-in panel and
        // no purchase starts.
        if (PurchaseGuestRule.StoreAllOpen)
        {
            if (guest) PopupManager.Instance.ShowGuestAccountPopup(BuyPurchase);
            else BuyPurchase();
            return;
        }
        if (guest) PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);
        else BuyPurchase();
    }

    /// <summary>
    /// Nothing is sent until the player confirms the question; the inner callback then closes this
    /// popup and sends the purchase for the player's own id.
    /// </summary>
    void BuyPurchase()
    {
        PopupManager.Instance.ShowQuestionPopup(AccountTexts.GetString("POPUPS", "STORE_BUY_MSS"), AccountTexts.GetString("OTHER", "BUY"),
            AccountTexts.GetString("OTHER", "CANCEL"), this, () =>
            {
                Hide();
                ServerManager.Instance.BuyPropertyUseDiamond(propertyID, [ServerManager.Instance.PlayerID], () =>
                {
                    // The current scene is checked when the callback runs, since the player may
                    // have moved on; only the store has its diamond display refreshed.
                    if (SceneManager.CurrentScene is StoreScene store) store.DisplayDiamond();
                });
            });
    }

    /// <summary>Buy the property for a friend (store mode of the friend picker).</summary>
    public void GiftPropertyToFriends()
    {
        SoundManager.Instance.PlayButtonSound();
        if (ServerManager.Instance.PlayerData.LoginType == "Guest") PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);
        else PopupManager.Instance.ShowGiftToFriendPopup(propertyID, true);
        // The popup closes on both paths, leaving either the sign-in panel or the friend picker.
        Hide();
    }

    /// <summary>Give one owned item to a friend (owned mode of the friend picker).</summary>
    public void GiftOwnedPropertyToFriends()
    {
        PopupManager.Instance.ShowGiftToFriendPopup(propertyID, false);
        Hide();
    }

    /// <summary>Sells one owned item of this property.</summary>
    public void SellProperty()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        var manager = ServerManager.Instance;
        // Detaching first keeps each handler attached once, so a second press cannot make one
        // reply run HandleSellProperty twice.
        DetachSale();
        manager.OnSellProperty += HandleSellProperty;
        manager.OnSellPropertyFailed += DetachSale;
        manager.SellProperty(propertyID);
    }

    // A reply or a failure ends the sale, so a later sale's reply is not handled here as well.
    void DetachSale()
    {
        var manager = ServerManager.Instance;
        // Removing a handler that is not attached does nothing, so this may run before the first
        // sale as well as after a reply or failure.
        manager.OnSellProperty -= HandleSellProperty;
        manager.OnSellPropertyFailed -= DetachSale;
    }

    void HandleSellProperty(string json)
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        DetachSale();
        // The reply text is passed on to update the owned items before this popup closes.
        ProfilePropertyItem.ApplySale(json);
        Hide();
    }
}
