/*
 * Puts room-state changes on the table's result popup, pot, round banner and jackpot notice. Each
 * method looks up RoomScene.m_instance when it is called and keeps no reference, so a missing
 * scene or view just skips that step. RestoreLastResult alone chooses between cases: it shows the
 * popup first, then fills it by the type of the last result.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

// The result popup, the pot and the round banner as the room state drives them.
public sealed partial class GameServerResponse
{
    private static partial void ShowNextGameText(string text)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup?.NextGame is { } next)
        {
            next.Value = text;
            // The text's parent is switched on here, while the jackpot countdown below switches on
            // its own object.
            next.GameObject.Parent?.SetActive(true);
        }
        // The checks run left to right: Instance is touched only after IsInit, and the popup is
        // fetched only when it is showing. The pattern also rejects a popup whose countDown is
        // null.
        if (PopupManager.IsInit() && PopupManager.Instance.IsShowPopups("JackpotWinnerPopup")
            && PopupManager.Instance.GetPopup("JackpotWinnerPopup", false) is JackpotWinnerPopup { countDown: { } countDown })
        {
            countDown.GameObject.SetActive(true);
            countDown.Value = text;
        }
    }

    private static partial void HideResultPopup() => RoomScene.m_instance?.resultPopup?.Hide();

    /// <summary>
    /// After a reconnection: shows the popup with the last hand's result. A dragon or an instant win
    /// fills the special panel only at a tournament table; elsewhere it sets only the result type.
    /// </summary>
    private static partial void RestoreLastResult(DataObject dataObject, int seatedPlayers)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup == null) return;
        popup.Show();
        var totals = dataObject.GetUtfStringArray(LAST_TOTAL_RESULT);
        // A dragon or instant result away from a tournament table matches no case, so the popup
        // stays shown without new totals.
        switch (HandResultParser.ResultTypeOf(dataObject.GetInt(LAST_RESULT_ID)))
        {
            case GameResultType.Normal:
                SetNormalGameResult(totals, seatedPlayers);
                break;
            case GameResultType.Dragon when GlobalVariables.isTournament:
                popup.SetDragonCard(dataObject.GetUtfStringArray(DRAGON_CARDS));
                popup.diRank = dataObject.GetInt(DRAGON_MODIFIER);
                SetDragonResult(totals);
                break;
            case GameResultType.Instant when GlobalVariables.isTournament:
                popup.SetDragonCard(dataObject.GetUtfStringArray(INSTANTWIN_CARDS));
                SetInstantResult(totals);
                break;
        }
    }

    private static partial void SetPotCoins(long potCoins) => RoomScene.m_instance?.potCoinView?.SetPotCoinText(potCoins);

    private static partial void PlayLeavePotAnimation(int seat)
    {
        var flights = RoomScene.m_instance?.potCoinView?.potCoinAniArr;
        // The view seat picks the array entry and is also passed to it. With four entries, seats 0
        // to 3 play, while -1 or 4 does nothing; a null entry is skipped.
        if (flights != null && seat >= 0 && seat < flights.Length) flights[seat]?.PlayGetAnimation(seat);
    }

    private static partial void PlayRoundBanner(int round, long bet) => RoomScene.m_instance?.roundCountAni?.PlayAnimation(round, bet);

    private static partial void HideRoundBanner() => RoomScene.m_instance?.roundCountAni?.Hide();
}
