/*
 * Draws the payback box from the lounge data and turns a claim into coins. Show keeps the data it
 * is given, and OnGetPaybackClick later reads that same record to decide whether to send a
 * request. The reply arrives in OnReceivePayback, which shows the paid amount, has ReceivePayback
 * update the record and redraw, passes the reply on to the lounge and then asks the server for
 * fresh user data.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>The VIP lounge's payback tab: the coin box of a VIP, opened with a button when the server allows it.</summary>
public sealed class VIPPayback : Behaviour
{
    public VIPLounge vipLounge = null!;
    public GetVipLoungeData? vipData;
    public GameObject nonVipButton = null!, openNowButton = null!, openInButton = null!, paybackButton = null!;
    public Text openInButtonTime = null!;
    /// <summary>The box whose "VipBoxOpenNow" animation invites the player to open it.</summary>
    public GameObject boxAni = null!;
    /// <summary>
    /// True from PlayBox until StopBox, so that repeated calls of Show don't stack a second endless
    /// tween on the box.
    /// </summary>
    public bool boxAnimationPlaying;
    public Image medal = null!;
    public Text grade = null!, balanceValue = null!, maxValue = null!, maxText = null!;
    public Slider vipBar = null!;
    public PaybackResultPopup paybackResultPopup = null!;
    public Text infoTextHeader = null!, infoText = null!, subInfoText = null!, openIn = null!, opneNow = null!, opneTab = null!;

    public void Show(GetVipLoungeData data)
    {
        GameObject.SetActive(true);
        infoTextHeader.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_INFO_HEADER") ?? "";
        infoText.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_INFO") ?? "";
        subInfoText.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_SUBINFO") ?? "";
        openIn.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_OPENIN") ?? "";
        opneNow.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_OPENNOW") ?? "";
        opneTab.Value = StringDataManager.GetString("VIP", "VIP_PAYBACK_TAB") ?? "";
        vipData = data;
        paybackButton.SetActive(false);
        var vip = data.user?.vip ?? new GetVipLoungeData.User.Vip();
        var payBack = data.user?.payBack ?? new GetVipLoungeData.User.PayBack();
        // Grade 0 shows only the non-VIP button and returns early, so the bar, medal and amounts
        // keep whatever they held before.
        if (vip.grade == 0)
        {
            nonVipButton.SetActive(true);
            openNowButton.SetActive(false);
            openInButton.SetActive(false);
            return;
        }
        nonVipButton.SetActive(false);
        if (payBack.canTake == 1)
        {
            openNowButton.SetActive(true);
            openInButton.SetActive(false);
            PlayBox();
        }
        else
        {
            openNowButton.SetActive(false);
            // The waiting button needs time left: with canTake other than 1 and leftSec 0, neither
            // open button shows.
            openInButton.SetActive(payBack.leftSec > 0);
        }
        paybackButton.SetActive(true);
        // The cast keeps the fraction: a balance of 250 with a max of 1000 gives 0.25, where
        // integer division would give 0. A max of 0 gives an empty bar instead of a division by
        // zero.
        vipBar.Value = payBack.max == 0 ? 0 : payBack.balance / (float)payBack.max;
        balanceValue.Value = VornaUtilities.ConvertDisplayNumberForComma(payBack.balance);
        maxValue.Value = "/" + VornaUtilities.ConvertDisplayNumberForComma(payBack.max);
        maxText.Value = "MAX\n" + VornaUtilities.ConvertDisplayNumber(payBack.max);
        medal.Sprite = SpriteResourceManager.Instance.VipMedal(vip.grade);
        medal.Enabled = true;
        grade.Value = VipGradeNames.Of(vip.title).ToUpperInvariant();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The open-now button: claims the balance when the box can be opened; otherwise sends nothing.</summary>
    public void OnGetPaybackClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (vipData?.user?.payBack?.canTake != 1) return;
        ServerManager.Instance.SendProtocol(new ReceiveVipPayBackInfo(OnReceivePayback));
    }

    public void OnReceivePayback(ReceiveVipPayBackInfoData data)
    {
        var paid = data.payBack?.payBackBalance ?? 0;
        paybackResultPopup.Show(VornaUtilities.ConvertDisplayNumberForComma(paid));
        ReceivePayback(data);
        vipLounge.ReceivePayback(data);
        ServerManager.Instance.GetUserData();
    }

    /// <summary>Writes the payout into the lounge's record and redraws the tab with an empty box.</summary>
    public void ReceivePayback(ReceiveVipPayBackInfoData receiveData)
    {
        var reply = receiveData.payBack;
        var payBack = vipData?.user?.payBack;
        if (reply != null && payBack != null)
        {
            // Changes the stored record in place, so the Show call below draws from the reply's
            // values. With leftSec at 0 the waiting button stays hidden after a claim.
            payBack.balance = reply.payBackBalance;
            payBack.canTake = reply.canTake;
            payBack.max = reply.max;
            payBack.leftSec = 0;
        }
        // Must come before Show, which starts the animation again if the reply still has canTake
        // at 1.
        StopBox();
        if (vipData != null) Show(vipData);
        // Has to follow Show, which has just drawn the bar and the amount from the reply's
        // payBackBalance; these two lines replace them with zero.
        vipBar.Value = 0;
        balanceValue.Value = "0";
    }

    void PlayBox()
    {
        if (boxAnimationPlaying) return;
        boxAnimationPlaying = true;
        boxAni.DoScale(1.08f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    void StopBox()
    {
        boxAnimationPlaying = false;
        boxAni.KillTweens();
        // The tween can be cut anywhere between normal size and 1.08, so the scale is put back by
        // hand.
        boxAni.Rect.LocalScale = System.Numerics.Vector2.One;
    }
}
