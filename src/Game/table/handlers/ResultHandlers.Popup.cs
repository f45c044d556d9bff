/*
 * Turns the texts of a finished hand into the slots of the table's result popup.
 * SetNormalGameResult fills the normal panel itself, while SetDragonResult and SetInstantResult
 * reduce their parsed entries to SpecialSlot and share FillSpecial. Slots are packed from 0 with
 * the index k, so a slot number is not a seat number; names and photos come from the seat that
 * shows the same player id. RestoreLastResult chooses among these paths after a reconnection. The
 * popup is reached through RoomScene.m_instance, and without a table nothing is filled.
 */
using System.Numerics;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Engine.Rendering;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Framework.VornaUtilities;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

// Filling the result popup's slots from the "TotalResult" texts of the three layouts, and the popup as the
// room state drives it.
internal sealed partial class ResultHandlers
{
    /// <summary>The size of every player's tile, the player's own included.</summary>
    public static readonly Vector2 PanelSize = new(ResultZuvanPopup.SlotWidth, ResultZuvanPopup.SlotHeight);

    /// <summary>Fills the normal panel; true when the player's own id is among the results.</summary>
    public bool SetNormalGameResult(string[]? TotalResult, int totalplayer)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup == null) return false;
        var totals = HandResultParser.ParseNormalTotals(TotalResult);
        // Names are blanked first because a player whom no seat shows gets no name below;
        // otherwise the name of an earlier hand would stand beside his new score.
        foreach (var name in popup.Nickname) if (name != null) name.Value = "";
        // The number of slots that will be used, needed before the loop because the position of
        // each tile depends on it. It skips the same null and empty entries as the loop, so k ends
        // at m unless the popup runs out of slots.
        int m = totals.Count(t => t is { IsEmptySeat: false });
        ResetSlots(popup);
        int myId = _services.Server.PlayerID;
        bool found = false;
        int k = 0;
        foreach (var t in totals)
        {
            if (t == null || t.IsEmptySeat || k >= ResultZuvanPopup.Slots) continue;
            popup.playerIDs[k] = t.PlayerId;
            // A negative id that is not marked as an empty seat still takes up a slot, since k
            // advances for it, but nothing more than its id is written.
            if (t.PlayerId >= 0)
            {
                bool me = t.PlayerId == myId;
                found |= me;
                var color = me ? ResultZuvanPopup.OwnColor : Color.White;
                if (popup.Result[k] is { } panel)
                {
                    panel.Rect.Size = PanelSize;
                    // Centres the row of tiles, 190 apart. With four players the x values are
                    // -285, -95, 95 and 285; with two they are -95 and 95.
                    panel.Rect.AnchoredPosition = new Vector2(190 * k - 95 * (m - 1), 11);
                    panel.SetActive(true);
                }
                popup.Bankrupt[k]?.GameObject.SetActive(t.IsBankrupt);
                if (popup.Nickname[k] != null) popup.Nickname[k]!.Color = color;
                // Name and photo are not in the result text, so they are copied from the seat. The
                // lookup gives null for a player who has no seat, and his name then stays blank.
                if (SeatShowing(RoomScene.m_instance!, t.PlayerId) is { } seat)
                {
                    if (popup.Nickname[k] != null) popup.Nickname[k]!.Value = seat.NameLabel?.Value ?? "";
                    if (popup.ProfilePicture[k] != null) popup.ProfilePicture[k]!.Sprite = seat.Photo?.Sprite;
                }
                if (popup.Score[k] != null) popup.Score[k]!.Rect.AnchoredPosition = ResultZuvanPopup.ScoreAt;
                popup.ArrPidx[k] = t.PlayerId;
                popup.userMoney[k] = t.WonCoins;
                popup.islvlup[k] = t.LevelUp;
                popup.point[k] = t.Points;
                popup.userLevel[k] = t.Level;
                popup.userHandMoney[k] = t.HandCoins;
                if (t.IsFouled) popup.SalahPannel[k]?.GameObject.SetActive(true);
                // The entry names the winner of the bonus, so the panel opens only in the slot
                // whose own id matches. The label depends on totalplayer: 4 gives "x4", any other
                // count "x2".
                if (t.BonusWinnerId == t.PlayerId)
                {
                    popup.BonusPannel[k]?.GameObject.SetActive(true);
                    if (popup.BonusText[k] != null) popup.BonusText[k]!.Value = totalplayer == 4 ? "x4" : "x2";
                }
            }
            k++;
        }
        // GameResult reads false as the sign that the player had no part in the hand and shows the
        // waiting texts instead.
        return found;
    }

    /// <summary>
    /// Marks every slot as unused before a fill: -3 in ArrPidx and -1 in playerIDs. A hand with
    /// fewer players than the last one would otherwise keep old ids in its rear slots.
    /// </summary>
    static void ResetSlots(ResultZuvanPopup popup)
    {
        for (int i = 0; i < ResultZuvanPopup.Slots; i++)
        {
            popup.ArrPidx[i] = -3;
            popup.playerIDs[i] = -1;
        }
    }

    /// <summary>Fills the special panel from a dragon-layout result; the first text is the dragon holder's.</summary>
    public void SetDragonResult(string[]? TotalResult)
    {
        // Null entries stay in the list as null, so that index 0 still belongs to the first text,
        // which FillSpecial takes for the holder's.
        var seats = HandResultParser.ParseDragonTotals(TotalResult)
            .Select(t => t == null ? null : new SpecialSlot(t.PlayerId, t.Coins, t.Outcome, t.HandCoins, t.LevelUp, t.Level, t.Points)).ToList();
        // The null kind is what selects the dragon layout in FillSpecial. The popup's diRank is
        // then left alone, so the caller sets it from the dragon modifier.
        FillSpecial(seats, instantKind: null);
    }

    /// <summary>Fills the special panel from an instant-layout result; the first text is the holder's and names the kind.</summary>
    public void SetInstantResult(string[]? TotalResult)
    {
        Debug.Log("SetInstantResult");
        RoomScene.m_instance?.SetResortVisible(false);
        var totals = HandResultParser.ParseInstantTotals(TotalResult);
        var seats = totals.Seats
            .Select(t => t == null ? null : new SpecialSlot(t.PlayerId, t.Coins, t.Outcome, t.HandCoins, t.LevelUp, t.Level, t.Points)).ToList();
        // A missing kind becomes 0 and not null, because null would switch FillSpecial to the
        // dragon layout. Kind 0 has no title and ends in the warning there.
        FillSpecial(seats, (int?)totals.Kind ?? 0);
    }

    /// <summary>
    /// The common shape of a dragon and an instant entry, which lets one method fill the special
    /// panel for both. Coins is the amount as received; the sign follows from Outcome.
    /// </summary>
    sealed record SpecialSlot(int PlayerId, long Coins, int Outcome, long HandCoins, int LevelUp, int Level, int Points);

    /// <summary>
    /// Fills the special panel for both layouts; a non-null instantKind means instant win. Slot 0
    /// is meant for the holder, and the steps guarded by k &gt; 0 concern the other players.
    /// </summary>
    void FillSpecial(List<SpecialSlot?> seats, int? instantKind)
    {
        var room = RoomScene.m_instance;
        var popup = room?.resultPopup;
        if (room == null || popup == null) return;
        bool instant = instantKind != null;
        foreach (var name in popup.DrNickname) if (name != null) name.Value = "";
        // Gender and kind describe the holder, so they are read from the first entry only. A
        // holder without a seat gives gender 0, and a null first entry leaves both values as they
        // were.
        if (seats.Count > 0 && seats[0] is { } holder)
        {
            popup.diGender = SeatShowing(room, holder.PlayerId)?.Gender ?? 0;
            if (instant) popup.diRank = instantKind!.Value;
        }
        ResetSlots(popup);
        int myId = _services.Server.PlayerID;
        int k = 0;
        for (int i = 0; i < seats.Count && k < ResultZuvanPopup.Slots; i++)
        {
            // Skipped entries do not advance k, so the slots stay without gaps: the ids 7, -1, 9
            // end in slot 0 and slot 1. The -1 written for the empty seat is overwritten by the
            // next player, or equals the reset value if none follows.
            if (seats[i] is not { } t) continue;
            popup.playerIDs[k] = t.PlayerId;
            if (t.PlayerId == -1) continue;
            // The layout is switched inside the loop, so the panels change only once a real player
            // has been found; a result without players leaves them as they are.
            popup.normalResultPannel.SetActive(instant);
            popup.dragonResultPannel.SetActive(!instant);
            popup.instantImg.SetActive(instant);
            popup.dragonPn.SetActive(!instant);
            // The amount comes unsigned, its sign in the outcome; keep it signed so the drop shows losses as losses.
            popup.userMoney[k] = t.Outcome switch
            {
                SpecialHandOutcome.Won => Math.Abs(t.Coins),
                SpecialHandOutcome.Lost or SpecialHandOutcome.LostBankrupt => -Math.Abs(t.Coins),
                _ => t.Coins,
            };
            popup.point[k] = t.Points;
            if (k > 0) popup.DrBankrupt[k]?.GameObject.SetActive(false);
            if (popup.DrScore[k] is { } score)
            {
                score.Rect.AnchoredPosition = Vector2.Zero;
                // The sign is put before the amount here because the number itself comes unsigned:
                // a loss of 1500 is stored as -1500 in userMoney and shown as "-" with the
                // converted 1500. An outcome with no sign leaves the score text unchanged.
                string? sign = t.Outcome switch { SpecialHandOutcome.LostBankrupt => "-", SpecialHandOutcome.Won => "+", SpecialHandOutcome.Lost => "-", _ => null };
                if (sign != null) score.Value = sign + ConvertDisplayNumber(t.Coins);
            }
            if (t.Outcome == SpecialHandOutcome.LostBankrupt) popup.DrBankrupt[k]?.GameObject.SetActive(true);
            if (instant && k == 0)
            {
                Debug.Log("resultStr[3]: " + instantKind);
                // Kinds count from 1 and the title list from 0, so kind 3 takes entry 2. The range
                // check keeps the index inside the four titles used.
                if (instantKind is >= 1 and <= 4)
                    popup.instantTitle.Value = StringDataManager.GetString("INROOM", ResultZuvanPopup.instantTitleResList[instantKind.Value - 1]) ?? "";
                else Log.Warn($"InstanWinResult: instant-win kind {instantKind} has no title");
            }
            if (k > 0) popup.DrResult[k]?.SetActive(true);
            if (SeatShowing(room, t.PlayerId) is { } seat)
            {
                // ArrPidx is set only for a player whom a seat shows; for the others it keeps -3,
                // although playerIDs already holds their id.
                popup.ArrPidx[k] = t.PlayerId;
                if (popup.DrNickname[k] is { } name)
                {
                    name.Value = seat.NameLabel?.Value ?? "";
                    name.Color = t.PlayerId == myId ? ResultZuvanPopup.OwnColor : Color.White;
                }
                if (popup.DrProfilePicture[k] != null) popup.DrProfilePicture[k]!.Sprite = seat.Photo?.Sprite;
                popup.islvlup[k] = t.LevelUp;
                popup.userLevel[k] = t.Level;
                popup.userHandMoney[k] = t.HandCoins;
                CopyLeagueFrame(seat, popup, k);
            }
            k++;
        }
    }

    /// <summary>
    /// Copies what the seat shows at this moment, in two steps that depend on each other: rank is
    /// looked at only under a visible frame, and the rank text only with a visible rank background.
    /// The active state of the seat's objects decides, not the league data.
    /// </summary>
    static void CopyLeagueFrame(PlayerObject seat, ResultZuvanPopup popup, int k)
    {
        bool framed = seat.frame != null && seat.frame.GameObject.ActiveSelf;
        popup.DrFrames[k]?.GameObject.SetActive(framed);
        if (!framed) return;
        if (popup.DrFrames[k] != null) popup.DrFrames[k]!.Sprite = seat.frame!.Sprite;
        bool ranked = seat.rankBG != null && seat.rankBG.GameObject.ActiveSelf;
        popup.DrRankBG[k]?.GameObject.SetActive(ranked);
        if (!ranked) return;
        if (popup.DrRankBG[k] != null) popup.DrRankBG[k]!.Sprite = seat.rankBG!.Sprite;
        if (popup.DrRankText[k] != null) popup.DrRankText[k]!.Value = seat.rankText?.Value ?? "";
    }

    /// <summary>
    /// Writes the same text to the result popup and, if one is showing, to the jackpot winner
    /// popup, since either may be in front of the player. In the result popup the label's parent is
    /// activated, not the label alone.
    /// </summary>
    public void ShowNextGameText(string text)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup?.NextGame is { } next)
        {
            next.Value = text;
            next.GameObject.Parent?.SetActive(true);
        }
        // HasPopups is asked before Popups is touched; the order of the two conditions matters.
        if (_services.HasPopups && _services.Popups.Showing<JackpotWinnerPopup>() is { } jackpot)
        {
            jackpot.countDown.GameObject.SetActive(true);
            jackpot.countDown.Value = text;
        }
    }

    /// <summary>
    /// Looks the table up when it is called, not when it is handed over, so it can serve as the
    /// delayed callback of WaitForOtherUser even if the table has gone by then.
    /// </summary>
    public void HideResultPopup() => RoomScene.m_instance?.resultPopup.Hide();

    /// <summary>
    /// After a reconnection: shows the popup with the last hand's result. A dragon or an instant win
    /// fills the special panel only at a tournament table; elsewhere it sets only the result type.
    /// </summary>
    public void RestoreLastResult(DataObject dataObject, int seatedPlayers)
    {
        var popup = RoomScene.m_instance?.resultPopup;
        if (popup == null) return;
        popup.Show();
        var totals = dataObject.GetUtfStringArray(LAST_TOTAL_RESULT);
        // The case guards let a dragon or instant win of an ordinary table fall through without a
        // match; the popup is then open, but its slots are not filled here.
        switch (HandResultParser.ResultTypeOf(dataObject.GetInt(LAST_RESULT_ID)))
        {
            case GameResultType.Normal:
                SetNormalGameResult(totals, seatedPlayers);
                break;
            case GameResultType.Dragon when GlobalVariables.isTournament:
                popup.SetDragonCard(dataObject.GetUtfStringArray(DRAGON_CARDS));
                // Set before the fill because the dragon path of FillSpecial does not write
                // diRank. In the instant case the kind parsed from the texts supplies it.
                popup.diRank = dataObject.GetInt(DRAGON_MODIFIER);
                SetDragonResult(totals);
                break;
            case GameResultType.Instant when GlobalVariables.isTournament:
                popup.SetDragonCard(dataObject.GetUtfStringArray(INSTANTWIN_CARDS));
                SetInstantResult(totals);
                break;
        }
    }
}
