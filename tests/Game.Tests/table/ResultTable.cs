using Vorna.Engine.Audio;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.table;

/// <summary>
/// A headless table for the result presentation: four seat views (ids by view seat, -1 empty), the
/// comparison layer and the result popup built from their templates, a hand-driven clock and a
/// record of every sound played with the time it started.
/// </summary>
sealed class ResultTable : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>The game the table runs in.</summary>
    public TestHost Host { get; }
    public World World { get; }
    public RoomScene Room { get; }
    public CardResultAni Ani { get; }
    public ResultZuvanPopup Popup { get; }
    public RecordingAudioBackend Audio { get; }
    public List<(double Time, string Clip)> Sounds { get; } = [];
    int _seen;

    public ResultTable(int[] seatIds, int? myId = null, int myGender = 0)
    {
        Host = TestHost.ForTable();
        World = Host.World;
        Audio = (RecordingAudioBackend)World.Audio.Backend;
        ServerManager.Instance.PlayerID = myId ?? seatIds[0];
        ServerManager.Instance.PlayerData.Gender = (GenderType)myGender;

        World.Scenes.Load(RoomScene.SceneName);
        Room = RoomScene.m_instance ?? throw new InvalidOperationException("The table scene did not start");
        ResultTemplates.AttachTo(Room);
        Frame();
        for (int s = 0; s < 4; s++)
        {
            var view = Room.Players[s];
            view.PlayerID = seatIds[s];
            view.IsEmpty = seatIds[s] < 0;
            view.IsWaiting = false;
            view.Gender = s == 0 ? myGender : 0;
            if (view.NameLabel != null) view.NameLabel.Value = "P" + seatIds[s];
            Room.roomAnimation!._playerGroup[s] = view.IsEmpty ? null : new GameObject("Group" + s, World, Room.roomAnimation.GameObject);
        }
        Popup = Room.resultPopup!;
        Ani = CardResultAni.m_instance!;
    }

    public List<(string Command, DataObject Parameters)> Sent => Host.Sent;

    public void Receive(string command, DataObject parameters) => GameServerResponse.RunEvent(command, parameters);

    public double Now => World.Clock.Time;

    public void Frame()
    {
        World.Frame(Step);
        var events = Audio.Events;
        for (; _seen < events.Count; _seen++)
            if (events[_seen].Kind == "play") Sounds.Add((Now, events[_seen].Clip));
    }

    public void Run(double seconds)
    {
        var end = Now + seconds;
        while (Now < end - 1e-6) Frame();
    }

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="limit"/> seconds; false when it never did.</summary>
    public bool RunUntil(Func<bool> done, double limit = 30)
    {
        var end = Now + limit;
        while (!done())
        {
            if (Now > end) return false;
            Frame();
        }
        return true;
    }

    public double? FirstSound(string clip, double after = -1) =>
        Sounds.Where(s => s.Clip == clip && s.Time > after).Select(s => (double?)s.Time).FirstOrDefault();

    public void Dispose() => Host.Dispose();
}

/// <summary>Result texts written the way the game server writes them.</summary>
static class ResultTexts
{
    /// <summary>One "RoundResult" text: row 0 front, 1 middle, 2 back.</summary>
    public static string Round(int row, int reference, int opponent, int outcome, long coins, string refCards, int refCat, string oppCards, int oppCat, int special = 1, int mission = 1) =>
        $"{row}:{reference}:{opponent}:{outcome}:0:{coins}:{refCards}:{refCat}:{oppCards}:{oppCat}:{special}:{mission}";

    public static string Total(int id, long won, int foul = 0, int bonus = -1, long hand = 100000, int levelUp = 0, int level = 5, int points = 0) =>
        $"{id}:{won}:{foul}:{bonus}:{hand}:0:{levelUp}:{level}:{points}";

    public const string Empty = "-1:0:0:-1:0:0:0:0:0";

    /// <summary>Cards of one row with each code followed by ".".</summary>
    public static string Cards(params string[] codes) => string.Concat(codes.Select(c => c + "."));

    public static DataObject GameResult(string[] round, string[] total, bool timeout = false) =>
        new DataObject()
            .PutBool(ServerConstant.TIMEOUT_SALAHZUVAN, timeout)
            .PutUtfStringArray(ServerConstant.ROUND_RESULT, round)
            .PutUtfStringArray(ServerConstant.TOTAL_RESULT, total);
}
