using Vorna.Game.Lobby;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// The store screen ("StoreScene"): coins and diamonds, the server's coin and diamond products in two
/// tabs, VIP progress, the Zodi bank's balance, the diamonds-to-coins converter and the buy-diamonds
/// button. Every buy hands a purchase to the pay-method road.
/// </summary>
public sealed partial class StoreScene : Scene
{
    public const string SceneName = ScreenNames.StoreScene;
    public const string ItemTemplate = "Prefabs/StoreItem";

    public Text subText = null!, coinText = null!, vipText = null!, zodiCoinText = null!, NotiText = null!;
    public DiamondDisplay diamondDisplay = null!;
    public GameObject vipBenefitsButton = null!, vipGradeBG = null!;
    public Slider vipBar = null!;
    public Image vipMedal = null!;
    public GameObject eventImage = null!, resetBuble = null!;
    public GameObject buyCoinButton = null!;
    public ConvertCoinPopup buyCoinUsingDiaShop = null!;
    public GameObject coinPanel = null!, diamondPanel = null!;
    public GameObject loadingScreen = null!;
    public ThirdPartyListView thirdPartyListView = null!;
    public Toggle coinToggle = null!, diamondToggle = null!;
    public GameObject coinBody = null!, diamondBody = null!, coinLine = null!, diamondLine = null!;
    public CanvasGroup coinCanvasGroup = null!, diamondCanvasGroup = null!;
    public StoreTab coinTab = null!, diamondTab = null!;

    public GetStoreInfoData? storeData;
    public GetDiaItemData? diaItem;

    Routine? _scheduledRefresh;

    protected override void Start()
    {
        PopupManager.Instance.HidePopups(LoadingTransactionPopup.PopupName);
        loadingScreen.SetActive(true);
        vipBenefitsButton.SetActive(false);
        vipGradeBG.SetActive(false);
        coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(ServerManager.Instance.PlayerData.InHandMoney);
        ServerManager.Instance.SendProtocol(new GetStoreInformation(OnGetStoreInfo));
    }

    /// <summary>
    /// Reloads the catalogue. The first load is under the loading cover; later ones (after a purchase, a sign-in)
    /// keep the rows and tabs showing and working until the new catalogue replaces them. Main thread.
    /// </summary>
    public void Refresh()
    {
        loadingScreen.SetActive(storeData == null);
        ServerManager.Instance.SendProtocol(new GetStoreInformation(OnGetStoreInfo));
    }

    /// <summary>Asks the diamond balance again. Main thread.</summary>
    public void DisplayDiamond()
    {
        loadingScreen.SetActive(false);
        diamondDisplay.diamondValue = StringDataManager.GetString("OTHER", "DIAMOND_LOADING") ?? "";
        diamondDisplay.OnRequestDiamonds();
        diamondDisplay.getDiaCount = OnGetDiaCount;
    }

    /// <summary>The converter is offered when the coin shop is open and at least 100 diamonds are held.</summary>
    public void OnGetDiaCount(long count)
    {
        var shop = storeData?.coinShop;
        var open = shop != null && shop.openYN == "Y" && count >= ConvertCoinPopup.DiamondsPerStep;
        buyCoinButton.SetActive(open);
        NotiText.GameObject.SetActive(open);
        if (open) NotiText.Value = shop!.openMessage;
    }

    /// <summary>Refreshes the store 2 s from now.</summary>
    public void UpdateCoin()
    {
        StopRoutine(_scheduledRefresh);
        _scheduledRefresh = StartRoutine(RefreshLater());
    }

    System.Collections.IEnumerator RefreshLater()
    {
        yield return new WaitForSeconds(2);
        _scheduledRefresh = null;
        Refresh();
    }

    public override void OnLeaveScene()
    {
        if (_scheduledRefresh != null && !IsDestroyed) StopRoutine(_scheduledRefresh);
        _scheduledRefresh = null;
        base.OnLeaveScene();
    }

    public void OnBackClick()
    {
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(SceneManager.LastSceneName.Length > 0 ? SceneManager.LastSceneName : MainMenuScene.SceneName);
    }

    public void OnBuyCoinsUsingDiaClick()
    {
        SoundManager.Instance.PlayButtonSound();
        ServerManager.Instance.SendProtocol(new GetCoinItemList(OnGetCoinItemList));
    }

    public void OnGetCoinItemList(GetCoinItemListData data) => buyCoinUsingDiaShop.Show();

    public void OnZodiClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPopup(ZodiBankPopup.PopupName);
    }

    public void OnVipBenefitsClick()
    {
        SoundManager.Instance.PlayButtonSound();
        ServerManager.Instance.SendProtocol(new GetVipLounge());
    }

    /// <summary>The buy-diamonds button, behind the guest rule.</summary>
    public void OnBuyDiaClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    public void BuyPurchase() => ServerManager.Instance.SendProtocol(new GetDiaItem(OnGetDiaItem));

    public void OnGetDiaItem(GetDiaItemData data)
    {
        diaItem = data;
        var price = data.items?.price;
        PopupManager.Instance.TypedPopup<BuyDiamondPopup>(BuyDiamondPopup.PopupName, popup =>
        {
            popup.SetData(price?.currency ?? "", price?.org ?? 0);
            popup.buyButtonAction = OnBuyDiaPopupOk;
        });
    }

    public void OnBuyDiaPopupOk()
    {
        var item = diaItem?.items;
        if (item == null) return;
        var purchase = new PurchaseData { productCode = item.productCode, productKey = item.productKey, productName = item.productName, promotionKey = 0 };
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }

    public void coinTabClick(bool isOn)
    {
        if (isOn) ShowTab(coin: true);
    }

    public void diamondTabClick(bool isOn)
    {
        if (isOn) ShowTab(coin: false);
    }

    void ShowTab(bool coin)
    {
        SoundManager.Instance.PlayButtonSound();
        // Each tab's StoreTab shows or hides its line, caption colour and body.
        (coin ? coinTab : diamondTab).LightStore();
        (coin ? diamondTab : coinTab).UnlightStore();
        coinCanvasGroup.Alpha = coin ? 1f : UnlitTabAlpha;
        diamondCanvasGroup.Alpha = coin ? UnlitTabAlpha : 1f;
    }

    /// <summary>How far the tab not shown is faded.</summary>
    public const float UnlitTabAlpha = 0.25f;

    // Read once a frame, when the key's release is known.
    protected override void Update()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        if (loadingScreen.ActiveSelf) loadingScreen.SetActive(false);
        else if (PopupManager.Instance.IsShowCheckForAllPopups()) PopupManager.Instance.HideAllPopups("");
        else SceneManager.LoadScene(MainMenuScene.SceneName);
    }
}
