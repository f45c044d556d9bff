using Vorna.Engine.Realtime;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.Game.Table;

/// <summary>
/// The league, event and jackpot messages at the table: the room's mission, hot time, the jackpot notice,
/// and the seats' league frames with the player's own standing after a hand. Main thread.
/// </summary>
internal sealed class LeagueHandlers
{
    readonly TableServices _services;
    readonly ResultHandlers _results;

    public LeagueHandlers(TableServices services, ResultHandlers results)
    {
        _services = services;
        _results = results;
    }

    /// <summary>The ids of the last league request after a hand (tests read it).</summary>
    internal List<int>? lastLeagueRequest;

    /// <summary>"Mission": the table's mission panel.</summary>
    public void Mission(DataObject dataObject)
    {
        NetLog.Reply(MISSION, dataObject.ToJson());
        RoomScene.m_instance?.SetMission(dataObject.GetInt(MISSION_ID), dataObject.GetInt(MISSION_OBTAIN));
    }

    /// <summary>"GameHotTime": the hot-time counter and mission multiplier; tournaments have no hot time.</summary>
    public void GetHotTimeEvent(DataObject dataObject)
    {
        int current = dataObject.GetInt(HOT_TIME_EVENT_CURRENT), target = dataObject.GetInt(HOT_TIME_EVENT_TARGET);
        NetLog.Reply(GAME_HOT_TIME_EVENT, dataObject.ToJson());
        if (RoomScene.m_instance is not { } room) return;
        if (GlobalVariables.isTournament)
        {
            GlobalVariables.isHotTime = false;
            room.SetHotTimeMission(false, 0);
            return;
        }
        GlobalVariables.isHotTime = true;
        int multiplier = dataObject.GetInt(HOT_TIME_MISSION_MULTI);
        room.SetHotTimeMission(true, multiplier);
        room.hotTimeEventView.SetPlayCount(current, target);
        GlobalVariables.hotTimeMissionMulti = multiplier;
    }

    /// <summary>"WinJackpot": the winner notice; the hand result gives way to it.</summary>
    public void WinJackpot(DataObject dataObject)
    {
        NetLog.Reply(WIN_JACKPOT, dataObject.ToJson());
        _services.Popups.ShowJackpotWinnerPopup(dataObject.GetUtfString(NICKNAME) ?? "", dataObject.GetLong(JACKPOT_TOTAL));
        _results.HideResultPopup();
    }

    /// <summary>After a hand: asks for the seated players' leagues; the answer also updates the player's own standing. Main thread.</summary>
    public void GetLeagueInfos(List<int> ids)
    {
        lastLeagueRequest = ids;
        _services.Server.SendProtocol(new GetLeagueInfos(GetLeagueInfosDataAndMyLeague, ids));
    }

    /// <summary>When seats are filled: the seats' league frames only.</summary>
    public void RequestLeagueInfos(List<int> playerIds) =>
        _services.Server.SendProtocol(new GetLeagueInfos(OnGetLeagueInfos, playerIds));

    /// <summary>Updates the league frame and rank of every seat showing a listed player.</summary>
    public void OnGetLeagueInfos(GetLeagueInfosData? data)
    {
        if (data?.info == null || RoomScene.m_instance is not { } room) return;
        foreach (var info in data.info)
        {
            if (info == null) continue;
            foreach (var seat in room.Players)
                if (seat.PlayerID == info.playerID) seat.UpdateLeagueInfo(info);
        }
    }

    /// <summary>
    /// The seats' leagues and the player's new standing: a changed grade or rank shows the league notice
    /// (never to a guest). Without the player's own entry the stored standing stays as it was.
    /// </summary>
    public void GetLeagueInfosDataAndMyLeague(GetLeagueInfosData? data)
    {
        Debug.Log("GetLeagueInfosDataAndMyLeague");
        OnGetLeagueInfos(data);
        var room = RoomScene.m_instance;
        int me = room?.Players[0].PlayerID ?? _services.Server.PlayerID;
        var myInfo = data?.info?.FirstOrDefault(i => i != null && i.playerID == me);
        if (data == null || myInfo == null)
        {
            Debug.Log("League answer without the player's own entry; standing unchanged");
            return;
        }
        var current = new GetMyLeagueInfoData(myInfo, data.season ?? new GetLeagueInfosData.Season());
        var manager = _services.Server;
        var before = manager.myLeaguerData;
        if (before != null && manager.PlayerData.LoginType != "Guest")
        {
            int oldCode = before.grade?.code ?? 0, newCode = current.grade?.code ?? 0;
            Debug.Log("League grade " + oldCode + " -> " + newCode + ", rank " + before.rank + " -> " + current.rank);
            if (oldCode != newCode || before.rank != current.rank)
                _services.Popups.ShowLeagueNoticePopup(before, current);
        }
        room?.resultPopup.UpdateFrame(data);
        manager.myLeaguerData = current;
    }
}
