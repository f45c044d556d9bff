using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Social;
using Vorna.Game.Store;

namespace Vorna.Game.Events;

/// <summary>
/// The VIP lounge: the player's grade and progress, the table of the eight grades, a buy button for the recommended
/// product and four tabs (own benefits, all grades, the VIP room, the payback). It opens only with a fresh reply.
/// </summary>
public sealed partial class VIPLounge : Popup
{
    public const string PopupName = "VIPLounge";

    public enum VIPTabType { VIP_Bonus = 0, VIP_Grade = 1, VIP_Room = 2, VIP_Payback = 3 }

    public GradeInfo gradeInfo = null!;
    public VIPBonus vipBonus = null!;
    public VIPGrade vipGrade = null!;
    public VIPRoom vipRoom = null!;
    public VIPPayback vipPayback = null!;
    public Toggle bonusTab = null!, gradeTab = null!, roomTab = null!, paybackTab = null!;
    public Text bonusText = null!, gradeText = null!, roomText = null!, paybackText = null!;
    public GameObject openNowTabTip = null!, openInTabTip = null!;
    public Text openInTabTime = null!;
    public Slider paybackTapBar = null!;
    /// <summary>The lounge's own pay-method list; none in this build, so a carrier choice falls back to the platform store.</summary>
    public ThirdPartyListView? thirdPartyListView;
    public GetVipLoungeData? vipData;
    /// <summary>The customer-service chat of the lounge; set up from each lounge reply.</summary>
    public ChattingView chattingView = null!;
    public List<Text> vipGradeTxts = new(), monthlyPaymentTxts = new(), monthlyPaybackTxts = new(), vipRoomTxts = new();

    public override void Show()
    {
        base.Show();
        bonusText.Value = StringDataManager.GetString("VIP", "VIP_BONUS") ?? "";
        gradeText.Value = StringDataManager.GetString("VIP", "VIP_GRADE") ?? "";
        roomText.Value = StringDataManager.GetString("VIP", "VIP_ROOM") ?? "";
        paybackText.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK") ?? "";
    }

    /// <summary>The reply of "GetVipLounge_V2": the header and the grade table; tab panels fill when chosen. Main thread.</summary>
    public void SetData(GetVipLoungeData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameObject.SetActive(true);
        data.user ??= new GetVipLoungeData.User();
        data.user.vip ??= new GetVipLoungeData.User.Vip();
        data.user.payBack ??= new GetVipLoungeData.User.PayBack();
        vipData = data;
        gradeInfo.SetGradeInfo(data.user.vip);
        chattingView.Setup(data);
        for (int i = 0; i < data.vipGradeInfo.Length; i++)
        {
            // The table has eight rows; a longer list has nowhere to go.
            if (i >= vipGradeTxts.Count) { Debug.LogWarning("VIP lounge: more grades than table rows"); break; }
            var g = data.vipGradeInfo[i];
            vipGradeTxts[i].Value = VipGradeNames.Of(g.title).ToUpperInvariant();
            monthlyPaymentTxts[i].Value = VornaUtilities.ConvertDisplayNumber(g.monthlyPurchaseAmount);
            monthlyPaybackTxts[i].Value = VornaUtilities.ConvertDisplayNumber(g.maxVipPayBack);
            vipRoomTxts[i].Value = g.privateRoom == 1 ? "Y" : "N";
        }
        // The chosen tab's panel fills at once, so the lounge never opens on an empty panel.
        var chosen = GameObject.GetComponentsInChildren<VIPTab>().FirstOrDefault(t => t.toggle.IsOn);
        OnClickTab(chosen != null ? chosen.type : VIPTabType.VIP_Bonus);
    }

    public void OnClickTab(VIPTabType type)
    {
        if (vipData == null) return;
        if (type == VIPTabType.VIP_Bonus) vipBonus.Show(vipData); else vipBonus.Hide();
        if (type == VIPTabType.VIP_Grade) vipGrade.Show(vipData); else vipGrade.Hide();
        if (type == VIPTabType.VIP_Room) vipRoom.Show(vipData); else vipRoom.Hide();
        if (type == VIPTabType.VIP_Payback) vipPayback.Show(vipData); else vipPayback.Hide();
    }

    /// <summary>Asks for fresh event state, so the main menu's VIP badge and payback box follow the lounge, then closes.</summary>
    public void OnClose()
    {
        SpecialEventController.Instance.GetSpecialEventData();
        Hide();
    }

    public void OnBuyBecomeOurVip()
    {
        SoundManager.Instance.PlayButtonSound();
        if (SceneManager.CurrentSceneName == StoreScene.SceneName) { Hide(); return; }
        SceneManager.LoadScene(StoreScene.SceneName);
        PopupManager.Instance.ShowLoadingTransactionPopup(true, 0);
    }

    /// <summary>Starts the purchase of the recommended product along the store's purchase road.</summary>
    public void BuyPurchase()
    {
        var product = vipData?.user?.recommendProduct;
        if (product == null) return;
        var purchase = new PurchaseData { productCode = product.productCode, productKey = product.productKey, productName = product.productName, promotionKey = 0 };
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }

    /// <summary>After a payout: the payback state takes the reply's values, the tab's bar empties and its badges hide.</summary>
    public void ReceivePayback(ReceiveVipPayBackInfoData receiveData)
    {
        var reply = receiveData.payBack;
        var payBack = vipData?.user?.payBack;
        if (reply != null && payBack != null)
        {
            payBack.balance = reply.payBackBalance;
            payBack.canTake = reply.canTake;
            payBack.max = reply.max;
            payBack.leftSec = 0;
        }
        paybackTapBar.Value = 0;
        openNowTabTip.SetActive(false);
        openInTabTip.SetActive(false);
    }
}
