/*
 * Runs the card-pack popup from request to purchase. Show subscribes to logins, sends the request
 * and fills the fixed texts; OnGetUserCardPack makes the popup visible and hands the data to the
 * rows, whose clicks come back through OnSelectItem, ShowPreview and BuyPurchase. cardPackData
 * carries the chosen pack from a preview or buy click to Continue, which asks for the payment
 * methods. A server login while the popup is open reloads the list, so Show and Hide must keep the
 * subscription paired.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// The card-face packs: the designs the server offers with the time left on owned ones; an owned design
/// is activated for the table, one not owned is previewed as a hand of 14 cards and bought through the
/// purchase road. The popup shows itself once the pack list has arrived.
/// </summary>
public sealed partial class CardPackPopup : Popup
{
    public const string PopupName = "CardPackPopup";
    public const int PreviewCards = 14;

    public List<CardPackItem> itemList = new();
    public Carousel carousel = null!;
    public GameObject bg = null!, preview = null!;
    public List<Image> previewCardList = new();
    public Text cardPackName = null!, previewCardPack = null!, previewMessage = null!, bonusText = null!, priceText = null!, buyText = null!, freeText = null!, notiText = null!;
    public List<string> messages = new();
    public GameObject? loading;
    public CardPackData? cardPackData;
    public ThirdPartyListView thirdPartyListView = null!;

    static string Pack(string key) => StringDataManager.GetString("CARDPACK", key) ?? "";

    /// <summary>Asks for the pack list; the popup becomes visible with the reply.</summary>
    public override void Show()
    {
        var m = ServerManager.Instance;
        // Removed before it is added because Show can run while the popup is open, as when a row's
        // countdown ends; the handler stays subscribed once.
        m.ServerLoginAction -= OnServerLogin;
        m.ServerLoginAction += OnServerLogin;
        GetUserCardPack();
        previewCardPack.Value = Pack("CARD PACK PREVIEW");
        notiText.Value = Pack("NOTI");
        buyText.Value = Pack("BUY NOW");
        messages = Enumerable.Range(1, 5).Select(i => Pack("PREVIEW MESSAGE " + i)).ToList();
        previewMessage.Value = messages[Random.Shared.Next(messages.Count)];
        freeText.Value = StringDataManager.GetString("OTHER", "FREE") ?? "";
    }

    public override void Hide()
    {
        // Without this a later login would request the list again, and the reply would reopen the
        // closed popup.
        ServerManager.Instance.ServerLoginAction -= OnServerLogin;
        foreach (var card in previewCardList) card.GetComponent<DragMe>()?.Init();
        base.Hide();
    }

    public void GetUserCardPack()
    {
        ServerManager.Instance.SendProtocol(new GetUserCardPack(OnGetUserCardPack));
        if (thirdPartyListView.GameObject.ActiveSelf) thirdPartyListView.Close();
    }

    public void OnServerLogin(string json) => GetUserCardPack();

    public void OnGetUserCardPack(GetUserCardPackData data)
    {
        // The base call happens here, so nothing appears until the reply is in; a reload while the
        // preview is open also returns to the list.
        base.Show();
        bg.SetActive(true);
        preview.SetActive(false);
        loading?.SetActive(false);
        var packs = data.Data ?? [];
        if (packs.Count > itemList.Count) Debug.Log($"Card packs beyond the {itemList.Count} rows are not shown: {packs.Count}");
        for (int i = 0; i < itemList.Count; i++)
        {
            var row = itemList[i];
            // With four packs, rows 0 to 3 are shown and 4 and 5 hidden; a null list counts as
            // empty and hides them all.
            row.GameObject.SetActive(i < packs.Count);
            if (i >= packs.Count || packs[i] == null) continue;
            row.SetData(packs[i]);
            // SetData has already ticked this row, so for a pack with time left, or the standard
            // one, the call unticks the others and returns before sending an activation.
            if (packs[i].IsUsed == 1) row.OnSelectItem();
        }
        carousel.Position = 0;
        carousel.SetArrows(left: false, right: true);
    }

    /// <summary>Unselects every row of another design.</summary>
    public void OnSelectItem(CardPackType cardPackType)
    {
        foreach (var row in itemList)
            if (row.cardPackType != cardPackType) row.UnSelectItem();
    }

    /// <summary>Shows 14 distinct random cards of a design the player does not own.</summary>
    public void ShowPreview(CardPackType cardPackType, CardPackData data)
    {
        cardPackData = data;
        cardPackName.Value = CardPackItem.DisplayName(data);
        bg.SetActive(false);
        preview.SetActive(true);
        // Copied because the draw below overwrites entries, while rows take their sample card from
        // the loaded sheet by index.
        var sheet = World.Resources.Load<Sprite[]>(GameSprites.CardImagesRoot + CardPackItem.DesignName(cardPackType))?.ToArray() ?? [];
        for (int k = 0; k < previewCardList.Count && k < sheet.Length; k++)
        {
            // Draws from the part not yet used, then moves entry k into the gap. From A B C D with
            // k 0 and j 2, the card gets C and slots 1 to 3 hold B A D, so no entry is dealt
            // twice.
            var j = Random.Shared.Next(k, sheet.Length);
            previewCardList[k].Sprite = sheet[j];
            sheet[j] = sheet[k];
            previewCardList[k].GetComponent<DragMe>()?.Init();
        }
        bonusText.Value = "+" + VornaUtilities.ConvertDisplayNumber(data.rewardCoinBonus);
        priceText.Value = VornaUtilities.PriceText(data.priceCurrency, data.priceSale);
    }

    /// <summary>Buys a pack; guests are always warned first.</summary>
    public void BuyPurchase(CardPackData data)
    {
        // Stored first because Continue takes no argument and reads the pack from this field.
        cardPackData = data;
        PurchaseGuestRule.Apply(Continue, alwaysWarnGuests: true);
    }

    /// <summary>The preview's buy button.</summary>
    public void BuyPurchase()
    {
        SoundManager.Instance.PlayButtonSound();
        if (cardPackData != null) BuyPurchase(cardPackData);
    }

    public void Continue()
    {
        if (cardPackData == null) return;
        var purchase = new PurchaseData { productCode = cardPackData.productCode, productKey = cardPackData.productKey, productName = cardPackData.productName, promotionKey = 0 };
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }

    public void OnClickLeftArrow()
    {
        SoundManager.Instance.PlayButtonSound();
        carousel.ScrollToEnd(toRight: false);
    }

    public void OnClickRightArrow()
    {
        SoundManager.Instance.PlayButtonSound();
        carousel.ScrollToEnd(toRight: true);
    }

    public void OnValueChanged(float position) => carousel.OnValueChanged(position);

    /// <summary>
    /// Before the first Show there are no messages, and indexing the empty list would throw.
    /// </summary>
    public void OnDropCard() => previewMessage.Value = messages.Count > 0 ? messages[Random.Shared.Next(messages.Count)] : "";

    public void OnClosePreview()
    {
        bg.SetActive(true);
        preview.SetActive(false);
    }

    public void OnClose()
    {
        // Hide leaves the payment list and the loading cover alone, so both are put away here
        // first.
        if (thirdPartyListView.GameObject.ActiveSelf) thirdPartyListView.Close();
        loading?.SetActive(false);
        Hide();
    }
}
