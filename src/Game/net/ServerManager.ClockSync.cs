using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Net;

/// <summary>Clock sync with the game server and the remaining arrange time of a hand.</summary>
public sealed partial class ServerManager
{
    /// <summary>A sync reply whose round trip took this long or longer is dropped.</summary>
    public const long MaxSyncTurnaroundMs = 1000;

    Routine? _clockSync;
    int _syncGeneration;
    static readonly DateTime LocalEpochAsUtc = ComputeLocalEpoch();

    static DateTime ComputeLocalEpoch()
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        try { return TimeZoneInfo.ConvertTimeToUtc(epoch, TimeZoneInfo.Local); }
        catch (ArgumentException) { return DateTime.SpecifyKind(epoch, DateTimeKind.Utc); }
    }

    /// <summary>The local clock in whole milliseconds: world UTC time since 1970-01-01 local midnight. Only differences matter.</summary>
    public long GetNowUtcTime() => (long)(World.Clock.UtcNow - LocalEpochAsUtc).TotalMilliseconds;

    /// <summary>The sync loop: one "GetTimeStamp" a second while the game client is connected and a sync is wanted.</summary>
    public IEnumerator GetTimestamp()
    {
        int generation = ++_syncGeneration;
        while (true)
        {
            if (GameServer is not { IsLoggedIn: true }) yield break;
            long now = GetNowUtcTime();
            sendTime = now;
            var request = new DataObject();
            request.PutLong(ServerConstant.ID, now);
            GameServer.SendZoneRequest(ServerConstant.GET_TIMESTAMP, request);
            yield return new WaitForSeconds(pingInterval);
            if (generation != _syncGeneration || GameServer == null) yield break;
            if (!GameServer.IsConnected || !checkTime) yield break;
        }
    }

    void StartClockSync()
    {
        StopRoutine(_clockSync);
        _clockSync = StartRoutine(GetTimestamp());
    }

    /// <summary>A "GetTimeStamp" reply: accepted when it answers the last request within 1 s; called by the game-server dispatcher.</summary>
    public void OnGetTimestamp(long id, long sTime)
    {
        long sent = (long)sendTime;
        if (id != sent) return;
        long turnaround = GetNowUtcTime() - sent;
        if (turnaround >= MaxSyncTurnaroundMs) return;
        serverTime = sTime;
        syncTime = sent + turnaround / 2;
        checkTime = false;
    }

    /// <summary>
    /// A hand's arrange countdown started at server time <paramref name="sTime"/> (ms) and lasts
    /// <paramref name="maxTime"/> s: passes the time left to the table screen and asks for a fresh sync.
    /// </summary>
    public void OnGameStart(long sTime, int maxTime)
    {
        double elapsed = (GetNowUtcTime() + serverTime - sTime - syncTime) * 0.001;
        double remaining = elapsed > 0 ? maxTime - elapsed : maxTime;
        Debug.Log("remainPlayTime: " + remaining.ToString(CultureInfo.InvariantCulture));
        RoomScene.m_instance?.GameStart(remaining, maxTime);
        if (!checkTime)
        {
            checkTime = true;
            StartClockSync();
        }
    }
}
