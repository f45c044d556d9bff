using System.Globalization;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using static Vorna.Game.Framework.VornaUtilities;

namespace Vorna.Game.Table;

public sealed partial class ResultZuvanPopup
{
    public const float BottomDelay = 0.1f;
    /// <summary>The seats' status colour while the players decide whether to go on.</summary>
    public static readonly Color BettingColor = GameTheme.LevelBadge;

    public GameObject? bottomRoot;
    public Image? betIconImage;
    public Text? nextRoundText, nextBet;
    public GameObject? callButton;
    public Text? callButtonText, leaveButtonTextForCall, needCoinCall, notCoinTextForCall;
    public GameObject? noCoinTooltipForCall;
    public GameObject? continueButton;
    public Text? continueButtonText, leaveButtonTextForContinue, needCoinContinue, needDiaContinue, notCoinTextForContinue, notDiaText;
    public GameObject? noCoinTooltipForContinue, noDiaTooltip;
    public GameObject? countRoot;
    public Text? defaultCount;
    /// <summary>The decision prompt's caption under the seconds left, and its line on where the table coins go.</summary>
    public Text? decisionTimeText, decisionCoinsText;
    /// <summary>The player's table coins in the round just played, which leaving gives to the pot.</summary>
    public long tableCoinsAtStake;

    void SetButtonTexts()
    {
        void Set(Text? t, string value) { if (t != null) t.Value = value; }
        Set(callButtonText, StringDataManager.GetString("INROOM", "CALL") ?? "");
        Set(leaveButtonTextForCall, StringDataManager.GetString("INROOM", "LEAVE") ?? "");
        Set(leaveButtonTextForContinue, StringDataManager.GetString("INROOM", "LEAVE") ?? "");
        Set(continueButtonText, StringDataManager.GetString("INROOM", "CONTINUE") ?? "");
        Set(notCoinTextForCall, StringDataManager.GetString("INROOM", "NOT ENOUGH COIN") ?? "");
        Set(notCoinTextForContinue, StringDataManager.GetString("INROOM", "NOT ENOUGH COIN") ?? "");
        Set(notDiaText, StringDataManager.GetString("INROOM", "NOT ENOUGH DIAMOND") ?? "");
        Set(decisionTimeText, StringDataManager.GetString("INROOM", "DECISION_SECONDS") ?? "");
    }

    /// <summary>The tournament continuation: next bet, fees, and the call or continue offer.</summary>
    public void SetNextRoundInfo(TournamentDisplayData displayData)
    {
        if (!drop) StartRstDropAni(0.1f);
        if (nextBet != null) nextBet.Value = ConvertDisplayNumber(displayData.currentBaseBet);
        if (needCoinCall != null) needCoinCall.Value = ConvertDisplayNumber(displayData.continueCoinFEE);
        if (needCoinContinue != null) needCoinContinue.Value = ConvertDisplayNumber(displayData.continueCoinFEE);
        if (needDiaContinue != null) needDiaContinue.Value = ConvertDisplayNumber(displayData.countiueDiaFEE);
        // Going on for free costs nothing to show: a bare "0" beside the button would read as a price.
        needCoinCall?.GameObject.SetActive(displayData.continueCoinFEE > 0);
        bankruptCoinStatus = displayData.bankruptCoinStatus;
        bankruptDiaStatus = displayData.bankruptDiaStatus;
        var coinColor = bankruptCoinStatus == 0 ? WinColor : Color.Red;
        if (needCoinCall != null) needCoinCall.Color = coinColor;
        if (needCoinContinue != null) needCoinContinue.Color = coinColor;
        if (needDiaContinue != null) needDiaContinue.Color = bankruptDiaStatus == 0 ? Color.White : Color.Red;
        bool passed = displayData.lastRoundStatus == 1;
        callButton?.SetActive(passed);
        continueButton?.SetActive(!passed);
        if (nextRoundText != null)
            nextRoundText.Value = passed ? StringDataManager.GetString("INROOM", "MOVE TO NEXT ROUND") ?? "" : StringDataManager.GetString("INROOM", "FAILED, CONTINUE ROUND") ?? "";
        var room = RoomScene.m_instance;
        if (room != null)
            foreach (var seat in room.Players)
            {
                if (seat.PlayerID == -1) continue;
                if (seat._textStatus != null) seat._textStatus.Value = StringDataManager.GetString("INROOM", "BETTING") ?? "";
                if (seat._playStatus != null)
                {
                    if (room.betRes != null) seat._playStatus.Sprite = room.betRes;
                    else seat._playStatus.Color = BettingColor;
                }
                seat.SetWaitingObject(true);
            }
        tableCoinsAtStake = displayData.talbeCoins;
        if (decisionCoinsText != null)
            decisionCoinsText.Value = string.Format(StringDataManager.GetString("INROOM", "DECISION_COINS") ?? "{0} {1}",
                ConvertDisplayNumber(displayData.talbeCoins), ConvertDisplayNumber(displayData.coins));
        if (displayData.time > 0) SetCount(displayData.time);
        World.Tweens.Sequence().AppendInterval(BottomDelay).AppendCallback(ShowBottom);
    }

    /// <summary>
    /// The notice that follows a departure: <paramref name="reason"/>, then what leaving did with the player's table
    /// coins. The server tells the pot's growth only to those still at the table, so the pot plate behind the notice
    /// adds the coins the notice says went to it.
    /// </summary>
    public void ShowLeftNotice(RoomScene room, string reason)
    {
        room.leavePopup.SetPopup(reason + "\n" +
            string.Format(StringDataManager.GetString("INROOM", "LEFT_COINS_TO_POT") ?? "{0}", ConvertDisplayNumber(tableCoinsAtStake)));
        room.potCoinView.SetPotCoinText(room.potCoinView.potCoins + tableCoinsAtStake);
    }

    public void ShowBottom() => bottomRoot?.SetActive(true);

    /// <summary>
    /// One tick of the continue decision's countdown: the seconds left stay in the prompt until the next tick, with a
    /// short pop, so the prompt never stands without its countdown while a tick is late.
    /// </summary>
    public void SetCount(int count)
    {
        if (defaultCount == null) return;
        defaultCount.Value = count.ToString(CultureInfo.InvariantCulture);
        var shown = defaultCount.GameObject;
        shown.SetActive(true);
        shown.KillTweens();
        shown.Rect.LocalScale = new Vector2(1.25f);
        shown.DoScale(1f, 0.25f);
    }

    public void OnLeaveClick()
    {
        SendContinue(0);
        var room = RoomScene.m_instance;
        if (room != null) { room.isBankrupt = true; room.isLeave = true; }
        if (room != null) ShowLeftNotice(room, StringDataManager.GetString("INROOM", "GAVE_UP") ?? "");
        Hide();
    }

    public void OnCallButtonClick()
    {
        if (bankruptCoinStatus != 0) { noCoinTooltipForCall?.SetActive(true); return; }
        SendContinue(1);
        Hide();
    }

    public void OnContinueButtonClick()
    {
        if (bankruptCoinStatus != 0 || bankruptDiaStatus != 0)
        {
            (bankruptCoinStatus == 1 ? noCoinTooltipForContinue : noDiaTooltip)?.SetActive(true);
            return;
        }
        SendContinue(1);
        Hide();
    }

    static void SendContinue(int value) =>
        GameServerResponse.SendRoomRequest(ServerConstant.TOURNAMENT_RESULT_BETTING,
            new DataObject().PutInt(ServerConstant.TOURNAMENT_IS_CONTINUE, value));
}
