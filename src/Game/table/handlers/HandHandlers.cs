using System.Text.Json;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// One hand at the table: the countdown to it, the deal, the re-sorted hand, the arrangement countdown, a
/// waiting player's countdown, who has submitted and the answer to the submission. Owns whether the current
/// hand's deal has arrived; writes the table's hand-in-progress flag. Main thread.
/// </summary>
internal sealed class HandHandlers
{
    readonly TableServices _services;
    readonly ResultHandlers _results;
    readonly TournamentHandlers _tournament;

    public HandHandlers(TableServices services, ResultHandlers results, TournamentHandlers tournament)
    {
        _services = services;
        _results = results;
        _tournament = tournament;
    }

    /// <summary>The current hand's deal has arrived; cleared by the next-hand countdown.</summary>
    public bool isGetShuffle;

    /// <summary>The next-hand count at which the result popup closes.</summary>
    public const int ResultClosesAt = 3;

    /// <summary>One step of the countdown to the next hand (one message per second).</summary>
    public void CountDownStartGame(DataObject dataObject)
    {
        isGetShuffle = false;
        var room = RoomScene.m_instance;
        if (room == null) return;
        room.SetActiveCountdown(true);
        room.SetActiveWaitPanel(false);
        room.timeOutPopup.Hide();

        int v = dataObject.GetInt(TIME) - (GlobalVariables.isTournament ? 3 : 1);
        _results.ShowNextGameText(string.Format(RoomScene.Text("GAME_RESULT_TIMER", "POPUPS"), v));
        if (v is >= 0 and <= 6)
        {
            // A reserved exit or change waits for the count at which the result closes anyway, so the last
            // hand's result stays on the screen as long as it does for a player who stays.
            if (v <= ResultClosesAt)
            {
                Debug.Log("REQUEST_LEAVE_ROOM");
                room.CheckExitRoom();
                room.CheckChangeRoom();
            }
            if (v is >= 1 and <= 4) RoomScene.PlaySound(SoundManager.Channel.SFX2, "Tick_13db");
            else if (v == 0) RoomScene.PlaySound(SoundManager.Channel.SFX2, "TickLast_13db");
        }
        if (v < 0) v = 0;
        if (v == ResultClosesAt)
        {
            _results.HideResultPopup();
            // The next hand's deal closes what the last hand left open, but not the invitations the player is sending.
            _services.Popups.HideAllPopups(InvitePopup.PopupName + "(Clone)");
            foreach (var p in room.Players)
            {
                if (!p.IsEmpty && p.IsWaiting) p.IsWaiting = false;
                p.SetWaitingObject(false);
            }
        }
        else if (v == 6)
        {
            room.InitCompareCard();
            foreach (var p in room.Players) p.SetWaitingObject(false);
        }
        room.Model._isPlaying = v < 3;
        room.SetTimerText(string.Format(RoomScene.Text("NEXT_GAME"), v));
        room.SetTimerAlpha(v, 7);
        if (GlobalVariables.isTournament)
        {
            room.SetExitButtonVisible(false);
            if (v == 0)
            {
                room.SetActiveCountdown(false);
                _tournament.PlayRoundBanner(room.Model.curRound, room.Model.curBet);
            }
        }
    }

    /// <summary>The deal: the player's 13 cards and the suggestions.</summary>
    public void ShuffleCard(DataObject dataObject)
    {
        NetLog.Reply(SHUFFLE_CARD, dataObject.ToJson());
        isGetShuffle = true;
        // A new hand has no result yet. A special result of the last hand whose drop never ran to its end (the next
        // countdown hid it, or a reconnection only restored its kind) would otherwise make this deal drop a result
        // instead of opening the board; this hand's own special result arrives after the shuffle.
        GlobalVariables.curResultType = GameResultType.Normal;
        var room = RoomScene.m_instance;
        if (room == null) return;
        room.Model.endedAtDeal = false;
        var cards = ReadHand(dataObject.GetUtfStringArray(CARDS), SHUFFLE_CARD);
        if (cards == null) return;
        _tournament.HideRoundBanner();
        room.roomAnimation.DestroyDistributeChild();
        // The last hand's submitted rows must not stand in for this hand's.
        room.roomAnimation.playerCard = new string[13];
        // A board left open from the previous hand would carry its submission into this one.
        room.arrangeCard.Hide();
        TakeSuggestions(room, dataObject);
        new EnterState(room.roomStateManager).StartDistribute(cards);
        room.SetActiveCountdown(false);
    }

    /// <summary>The server's re-sorted hand re-opens the board.</summary>
    public void ReSortCard(DataObject dataObject)
    {
        var cards = ReadHand(dataObject.GetUtfStringArray(CARDS), RESORT_CARD);
        if (cards != null) RoomScene.m_instance?.roomAnimation.ChangeArrangeState(cards);
    }

    /// <summary>The arrangement countdown, started on the synchronised clock.</summary>
    public void GameStart(DataObject dataObject) =>
        _services.Server.OnGameStart(dataObject.GetLong(SERVER_TIME), dataObject.GetInt(TIME));

    /// <summary>A countdown step for a player who waits out the hand.</summary>
    public void countDownPlayGameWait(DataObject dataObject)
    {
        var room = RoomScene.m_instance;
        if (room == null || !room.Players[0].IsWaiting) return;
        room.Model._isPlaying = true;
        int t = dataObject.GetInt(TIME);
        if (t is >= 2 and <= 5)
        {
            RoomScene.PlaySound(SoundManager.Channel.SFX2, "Tick_13db");
            room.arrangeCard.ShowDoneHighlight(true);
        }
        else if (t == 1) RoomScene.PlaySound(SoundManager.Channel.SFX2, "TickLast_13db");
        int v = Math.Max(0, t - 1);
        int max = room.Model.isFastRoom ? 30 : 60;
        if (room.Model.arrangeDone)
        {
            room.SetTimerAlpha(v, max);
            room.SetResortVisible(v >= 6 && !room.Players[0].IsWaiting);
        }
        else if (room.arrangeCard.IsShowing) room.SetTimerAlpha(v, max);
        else if (room.Players[0].IsWaiting)
        {
            room.SetTimerAlpha(v, max);
            room.SetResortVisible(false);
            room.SetActiveWaitPanel(false);
            room.SetActiveCountdown(true);
            room.SetTimerText(RoomScene.Text("WAITING_OTHERS_FINISH"));
        }
        if (GlobalVariables.isTournament) room.SetExitButtonVisible(false);
    }

    /// <summary>Which players have submitted their rows ("id:flag" per seat, flag "0" not yet).</summary>
    public void ReadyPlayerInfo(DataObject dataObject)
    {
        NetLog.Reply(READY_INFO, dataObject.ToJson());
        var room = RoomScene.m_instance;
        var entries = dataObject.GetUtfStringArray(READY_PLAYER);
        if (room == null || entries == null) return;
        foreach (var entry in entries)
        {
            var parts = (entry ?? "").Split(':');
            if (parts.Length < 2 || parts[0] == "-1" || !int.TryParse(parts[0], out int id)) continue;
            bool done = parts[1] != "0";
            foreach (var p in room.Players)
            {
                // A player waiting for the next hand arranges nothing in this one.
                if (p.PlayerID != id || p.IsWaiting) continue;
                p.IsDone = done;
                if (p.Seat != 0 && !done) room.roomAnimation.RandomMove(p.Seat);
                p.SetWaitingObject(true);
            }
        }
    }

    /// <summary>"AcceptResultDone": the submission popup reports success.</summary>
    public void AcceptResultDone()
    {
        Debug.Log("ACCEPT_RESULT_DONE");
        _services.Popups.GetSendingPopup().Successful();
    }

    /// <summary>"LateResultWarn": the submission popup reports a late submission.</summary>
    public void LateResultWarn()
    {
        Debug.Log("LATE_RESULT_WARNING");
        _services.Popups.GetSendingPopup().Failed();
    }

    /// <summary>
    /// The 13 card codes of a hand, or null (logged) when the message does not carry exactly 13 valid codes;
    /// the board and the deal index the hand by position, so anything else would break them.
    /// </summary>
    internal static string[]? ReadHand(string[]? cards, string command)
    {
        if (cards is not { Length: 13 } || cards.Any(c => !PlayingCardCodes.TryParse(c, out _)))
        {
            Debug.LogWarning(command + ": a hand of 13 card codes was expected; ignored");
            return null;
        }
        return cards;
    }

    /// <summary>The board's suggestions and whether they are offered, from a deal or a running hand's description.</summary>
    public static void TakeSuggestions(RoomScene room, DataObject dataObject)
    {
        room.arrangeCard.suggestions = ReadSuggestions(dataObject.GetDataArray(SUGGESTION));
        room.arrangeCard.enableSuggestion = dataObject.GetBool(ENABLESUGGESTION);
        Debug.Log("Suggestions " + JsonSerializer.Serialize(room.arrangeCard.suggestions));
    }

    static List<Suggestion> ReadSuggestions(DataArray? array)
    {
        var list = new List<Suggestion>();
        if (array == null) return list;
        for (int i = 0; i < array.Size; i++)
        {
            if (array.GetDataObject(i) is not { } o) continue;
            list.Add(new Suggestion
            {
                top = ReadRow(o.GetDataObject(InRoomProtocol.SuggestionTop)),
                middle = ReadRow(o.GetDataObject(InRoomProtocol.SuggestionMiddle)),
                bottom = ReadRow(o.GetDataObject(InRoomProtocol.SuggestionBottom)),
            });
        }
        return list;
    }

    static Row ReadRow(DataObject? o) => o == null
        ? new Row { combi = "None" }
        : new Row { combi = o.GetUtfString(InRoomProtocol.SuggestionCombi) ?? "None", cards = o.GetUtfStringArray(InRoomProtocol.SuggestionCards) ?? [] };
}
