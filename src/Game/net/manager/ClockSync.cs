using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>
/// The clock sync with the game server: one "GetTimeStamp" a second until a reply comes back within
/// <see cref="ServerManager.MaxSyncTurnaroundMs"/>, and the remaining arrange time of a hand from the synced clocks. Main thread.
/// </summary>
internal sealed class ClockSync(ServerManager manager)
{
    readonly Lazy<ITableConnection> _table = new(GameServices.Get<ITableConnection>);

    static readonly DateTime LocalEpochAsUtc = ComputeLocalEpoch();

    /// <summary>Local reading when the last request went out; also that request's "Id".</summary>
    public double sendTime;
    /// <summary>Local reading taken to correspond to <see cref="serverTime"/>.</summary>
    public double syncTime;
    /// <summary>Server reading of the last accepted reply.</summary>
    public double serverTime;
    /// <summary>Seconds between two requests.</summary>
    public float pingInterval = 1;
    /// <summary>A sync is still wanted; an accepted reply clears it.</summary>
    public bool checkTime = true;

    Routine? _loop;
    int _generation;

    static DateTime ComputeLocalEpoch()
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        try { return TimeZoneInfo.ConvertTimeToUtc(epoch, TimeZoneInfo.Local); }
        catch (ArgumentException) { return DateTime.SpecifyKind(epoch, DateTimeKind.Utc); }
    }

    public long GetNowUtcTime() => (long)(manager.World.Clock.UtcNow - LocalEpochAsUtc).TotalMilliseconds;

    public IEnumerator GetTimestamp()
    {
        int generation = ++_generation;
        while (true)
        {
            var game = manager.GameLink.Client;
            if (game is not { IsLoggedIn: true }) yield break;
            long now = GetNowUtcTime();
            sendTime = now;
            var request = new DataObject();
            request.PutLong(ServerConstant.ID, now);
            game.SendZoneRequest(ServerConstant.GET_TIMESTAMP, request);
            yield return new WaitForSeconds(pingInterval);
            game = manager.GameLink.Client;
            if (generation != _generation || game == null) yield break;
            if (!game.IsConnected || !checkTime) yield break;
        }
    }

    /// <summary>A new game login: a sync is wanted from now on.</summary>
    public void Begin()
    {
        checkTime = true;
        syncTime = GetNowUtcTime();
        Start();
    }

    /// <summary>Ends the running loop at once; its next wake does nothing.</summary>
    public void Stop()
    {
        manager.StopRoutine(_loop);
        _generation++;
    }

    void Start()
    {
        manager.StopRoutine(_loop);
        _loop = manager.StartRoutine(GetTimestamp());
    }

    public void OnGetTimestamp(long id, long sTime)
    {
        long sent = (long)sendTime;
        if (id != sent) return;
        long turnaround = GetNowUtcTime() - sent;
        if (turnaround >= ServerManager.MaxSyncTurnaroundMs) return;
        serverTime = sTime;
        syncTime = sent + turnaround / 2;
        checkTime = false;
    }

    /// <summary>Seconds left of a countdown of <paramref name="maxTime"/> s that began at server time <paramref name="sTime"/> ms.</summary>
    public double Remaining(long sTime, int maxTime)
    {
        double elapsed = (GetNowUtcTime() + serverTime - sTime - syncTime) * 0.001;
        return elapsed > 0 ? maxTime - elapsed : maxTime;
    }

    public void OnGameStart(long sTime, int maxTime)
    {
        double remaining = Remaining(sTime, maxTime);
        Debug.Log("remainPlayTime: " + remaining.ToString(CultureInfo.InvariantCulture));
        _table.Value.GameStart(remaining, maxTime);
        if (!checkTime)
        {
            checkTime = true;
            Start();
        }
    }
}
