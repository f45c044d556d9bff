/*
 * Shows one owned property and runs the sale of a single unit. Initialize fills the texts and
 * icons, Property_Click lifts the tooltip out of the item and OnCloseTooltip puts it back. A sale
 * goes from OnSellButtonClick through the server manager's events to HandleSellProperty and
 * ApplySale, which lowers the count of the item recorded in ProfileScene.CurrentItem. That item is
 * set when a tooltip opens, so the tooltip has to open before a sale.
 */
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>One owned property on a shelf page, with its tooltip and the sale of one item.</summary>
public sealed partial class ProfilePropertyItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ProfilePropertyItem";

    public int ID;
    /// <summary>
    /// Units still owned; DecreaseItem counts it down after a sale reply, without asking the server
    /// for the list again.
    /// </summary>
    public int Quantity;
    /// <summary>
    /// The sell price, set only when the table holds a nonzero price for the id.
    /// </summary>
    public long Price;
    public Image PropertyImage = null!;
    public Text SellingPriceText = null!;
    public GameObject WonIcon = null!;
    public GameObject PropertyNumber = null!;
    public Text PropertyNumberText = null!;
    /// <summary>
    /// Parent of the whole tooltip. It is a child of the item while closed and of a higher ancestor
    /// while open.
    /// </summary>
    public GameObject TooltipRoot = null!;
    public GameObject TooltipBG = null!;
    public Image TooltipIcon = null!;
    public Text TooltipName = null!, TooltipDescription = null!, TooltipSellPrice = null!, TooltipSellButtonText = null!;
    public Button TooltipSellButton = null!;
    public RectTransform? rectTransform;

    public void Initialize(int id, int propertyNumber, bool isFriend)
    {
        // Only hidden here, never shown again, so an item initialized for a friend keeps no sell
        // button.
        if (isFriend) TooltipSellButton.GameObject.SetActive(false);
        ID = id;
        Quantity = propertyNumber;
        PropertyNumber.SetActive(propertyNumber > 1);
        PropertyNumberText.Value = propertyNumber.ToString(CultureInfo.InvariantCulture);
        // An id missing from the table leaves table null, and the branches below rely on that.
        PropertyDataManager.Data.TryGetValue(id, out var table);
        // Id 7 gives the keys PROP7_NAME and PROP7_DESC; a missing string becomes empty text.
        var key = "PROP" + id.ToString(CultureInfo.InvariantCulture);
        TooltipName.Value = StringDataManager.GetString("PROPERTY", key + "_NAME") ?? "";
        TooltipDescription.Value = StringDataManager.GetString("PROPERTY", key + "_DESC") ?? "";
        if (table == null)
        {
            // Not in the shipped table (a newer server): show it as a won item without a price.
            Debug.LogWarning("ProfilePropertyItem: property " + id + " is not in the property table");
        }
        else
        {
            var icon = World.Resources.Load<Vorna.Engine.Rendering.Sprite>("Images/Property Icons/prop" + table.ImageCode.ToString(CultureInfo.InvariantCulture));
            PropertyImage.Sprite = TooltipIcon.Sprite = icon;
        }
        Debug.Log("ID: " + id + " - " + (table?.Price ?? 0));
        string priceText;
        // An unknown property and one priced 0 are treated alike: the won icon replaces the price
        // and both price texts read "0".
        if (table != null && table.Price != 0)
        {
            SellingPriceText.GameObject.SetActive(true);
            WonIcon.SetActive(false);
            Price = VornaUtilities.CalculatePropertySellPrice(table);
            priceText = VornaUtilities.ConvertDisplayNumberForComma(Price);
        }
        else
        {
            SellingPriceText.GameObject.SetActive(false);
            WonIcon.SetActive(true);
            priceText = "0";
        }
        SellingPriceText.Value = priceText;
        TooltipSellPrice.Value = priceText;
        rectTransform = GameObject.Rect;
    }

    /// <summary>The item's button: opens its tooltip over the whole shelf.</summary>
    public void Property_Click()
    {
        SoundManager.Instance.PlayButtonSound();
        TooltipRoot.SetActive(true);
        // On the profile screen the four steps up are page, PropertyPanel, Viewport and
        // PropertyContent. The last lies outside the viewport's mask, so the tooltip is not
        // clipped there. A change in the nesting needs a change in this number.
        var host = Ancestor(4) ?? GameObject;
        // The centre must be read before the parent changes; adding the difference afterwards
        // keeps the tooltip where it was on screen.
        var at = TooltipRoot.Rect.WorldBounds().Center;
        TooltipRoot.SetParent(host);
        TooltipRoot.SetAsLastSibling();
        TooltipRoot.Rect.AnchoredPosition += at - TooltipRoot.Rect.WorldBounds().Center;
        SetTooltipBGPostion();
        TooltipSellButtonText.Value = AccountTexts.GetString("POPUPS", "PROPERTY_SELL");
        if (ProfileScene.Instance is { } profile) profile.CurrentItem = this;
    }

    /// <summary>The tooltip background beside the item, by the item's column.</summary>
    public void SetTooltipBGPostion()
    {
        float ax = GameObject.Rect.AnchoredPosition.X;
        var pos = TooltipBG.Rect.AnchoredPosition;
        TooltipBG.Rect.AnchoredPosition = new Vector2(TooltipX(ax), pos.Y);
    }

    /// <summary>
    /// The shelf's columns stand at x 60, 250 and 440, which gives 155, 0 and -155: the left
    /// column's tooltip moves right, the right column's moves left and the middle one stays
    /// centred.
    /// </summary>
    internal static float TooltipX(float anchoredX) => anchoredX <= 80 ? 155 : anchoredX <= 300 ? 0 : -155;

    /// <summary>The tooltip's close control.</summary>
    public void OnCloseTooltip()
    {
        TooltipRoot.SetActive(false);
        // A sale closes the tooltip on the press and again on the reply; when it is already home
        // there is nothing to move.
        if (TooltipRoot.Parent == GameObject) return;
        var at = TooltipRoot.Rect.WorldBounds().Center;
        TooltipRoot.SetParent(GameObject);
        TooltipRoot.Rect.AnchoredPosition += at - TooltipRoot.Rect.WorldBounds().Center;
    }

    /// <summary>The tooltip's sell button: sells one item, without a confirmation.</summary>
    public void OnSellButtonClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(LoadingTransactionPopup.PopupName);
        var manager = ServerManager.Instance;
        // Removing the handlers first keeps a repeated press from registering them twice. They are
        // attached before the request so that its reply finds them.
        DetachSale();
        manager.OnSellProperty += HandleSellProperty;
        manager.OnSellPropertyFailed += DetachSale;
        manager.SellProperty(ID);
        OnCloseTooltip();
    }

    void HandleSellProperty(string json)
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        DetachSale();
        ApplySale(json);
        // The item may have been destroyed by the time the reply arrives, so its tooltip is
        // touched only if it still exists.
        if (!IsDestroyed) OnCloseTooltip();
    }

    // A reply or a failure ends the sale, so a later sale's reply is not handled here as well.
    void DetachSale()
    {
        var manager = ServerManager.Instance;
        manager.OnSellProperty -= HandleSellProperty;
        manager.OnSellPropertyFailed -= DetachSale;
    }

    /// <summary>A sale's reply: the coins in hand, the profile screen's coin labels and one item fewer.</summary>
    internal static void ApplySale(string json)
    {
        var o = JsonReply.ReadObject(json, "SellProperty");
        // A reply that can't be read or has no InHandMoney changes nothing, the item count
        // included.
        if (o == null || ServerManager.LongOf(o, "InHandMoney") is not long coins) return;
        ServerManager.Instance.PlayerData.InHandMoney = coins;
        if (ProfileScene.Instance is not { } profile) return;
        // The two labels use different formats; N0 writes 1234567 as 1,234,567.
        profile.InHandMoney.Value = VornaUtilities.ConvertDisplayNumber(coins);
        profile.CurrentCoins.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
        profile.CurrentItem?.DecreaseItem();
    }

    /// <summary>One item fewer; the last one gone reloads the own shelf.</summary>
    public void DecreaseItem()
    {
        Quantity--;
        PropertyNumberText.Value = Quantity.ToString(CultureInfo.InvariantCulture);
        if (Quantity > 0) return;
        GameObject.SetActive(false);
        if (ProfileScene.Instance is { } profile)
        {
            // With the flag still set, PropertyTab_Click would only select the tab; clearing it
            // forces a new list request. The false argument leaves out the click sound.
            profile.CheckProperty = false;
            profile.PropertyTab_Click(false);
        }
    }

    /// <summary>
    /// Climbs n parents, or returns null when the chain ends sooner.
    /// </summary>
    GameObject? Ancestor(int n)
    {
        var o = GameObject;
        for (int i = 0; i < n && o != null; i++) o = o.Parent;
        return o;
    }

    protected override void OnDestroy()
    {
        // A tooltip moved over the shelf goes with its item.
        if (TooltipRoot != null && !TooltipRoot.IsDestroyed && TooltipRoot.Parent != GameObject) TooltipRoot.Destroy();
    }
}
