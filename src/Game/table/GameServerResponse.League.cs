using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Table;

public sealed partial class GameServerResponse
{
    /// <summary>The ids of the last league request after a hand (tests read it).</summary>
    internal static List<int>? lastLeagueRequest { get => TableState.Current.lastLeagueRequest; set => TableState.Current.lastLeagueRequest = value; }

    /// <summary>After a hand: asks for the seated players' leagues; the answer also updates the player's own standing. Main thread.</summary>
    public static void GetLeagueInfos(List<int> ids)
    {
        lastLeagueRequest = ids;
        ServerManager.Instance.SendProtocol(new GetLeagueInfos(GetLeagueInfosDataAndMyLeague, ids));
    }

    /// <summary>When seats are filled: the seats' league frames only.</summary>
    private static partial void RequestLeagueInfos(List<int> playerIds) =>
        ServerManager.Instance.SendProtocol(new GetLeagueInfos(OnGetLeagueInfos, playerIds));

    /// <summary>Updates the league frame and rank of every seat showing a listed player.</summary>
    public static void OnGetLeagueInfos(GetLeagueInfosData? data)
    {
        if (data?.info == null || RoomScene.m_instance is not { } room) return;
        foreach (var info in data.info)
        {
            if (info == null) continue;
            foreach (var seat in room.Players)
                if (seat != null && seat.PlayerID == info.playerID) seat.UpdateLeagueInfo(info);
        }
    }

    /// <summary>
    /// The seats' leagues and the player's new standing: a changed grade or rank shows the league notice
    /// (never to a guest). Without the player's own entry the stored standing stays as it was.
    /// </summary>
    public static void GetLeagueInfosDataAndMyLeague(GetLeagueInfosData? data)
    {
        Debug.Log("GetLeagueInfosDataAndMyLeague");
        OnGetLeagueInfos(data);
        var room = RoomScene.m_instance;
        int me = room?.Players[0]?.PlayerID ?? ServerManager.Instance.PlayerID;
        var myInfo = data?.info?.FirstOrDefault(i => i != null && i.playerID == me);
        if (data == null || myInfo == null)
        {
            Debug.Log("League answer without the player's own entry; standing unchanged");
            return;
        }
        var current = new GetMyLeagueInfoData(myInfo, data.season ?? new GetLeagueInfosData.Season());
        var manager = ServerManager.Instance;
        var before = manager.myLeaguerData;
        if (before != null && manager.PlayerData?.LoginType != "Guest")
        {
            int oldCode = before.grade?.code ?? 0, newCode = current.grade?.code ?? 0;
            Debug.Log("League grade " + oldCode + " -> " + newCode + ", rank " + before.rank + " -> " + current.rank);
            if (oldCode != newCode || before.rank != current.rank)
                (PopupManager.Instance.ShowPopup("LeagueNoticePopup") as LeagueNoticePopup)?.SetData(before, current);
        }
        room?.resultPopup?.UpdateFrame(data);
        manager.myLeaguerData = current;
    }
}
