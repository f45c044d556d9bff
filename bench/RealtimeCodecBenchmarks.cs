using BenchmarkDotNet.Attributes;
using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// Encode plus decode of one message, as a frame and back: a small request (the "JoinRoom" size) and a
/// room description with four nested seats. Ops per second = 1 s / Mean; "Allocated" is per message.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RealtimeCodecBenchmarks
{
    static readonly RealtimeSettings Settings = new();
    DataObject _small = null!;
    DataObject _room = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = new DataObject().PutInt("RoomKey", 1234).PutBool("FastRoom", true);
        _room = new DataObject()
            .PutBool("ChatDisabled", false).PutInt("PlayingStatus", 7).PutBool("IsReconnect", false)
            .PutLong("BaseBet", 50_000L).PutBool("IsVip", false).PutBool("FastRoom", true)
            .PutBool("HasMission", true).PutBool("IsTournament", false).PutBool("isHotTime", false)
            .PutInt("TournamentGrade", 0);
        for (int seat = 0; seat < 4; seat++)
        {
            _room.PutDataObject(seat.ToString(), new DataObject()
                .PutInt("user_id", 1000 + seat).PutBool("isWaitNextGame", false).PutLong("Coins", 1_234_567_890L)
                .PutUtfString("nick", "Player" + seat).PutInt("Gender", seat % 2).PutInt("Lvl", 30)
                .PutLong("Exp", 99_999L).PutInt("DecoID", 4).PutBool("CanInvitePlayer", true).PutInt("VipGrade", 2));
        }
    }

    [Benchmark(Baseline = true)]
    public DataObject SmallRequest() => RoundTrip(MessageKind.ExtensionResponse, "JoinRoom", _small);

    [Benchmark]
    public DataObject RoomInfoWithFourSeats() => RoundTrip(MessageKind.ExtensionResponse, "RoomInfo", _room);

    static DataObject RoundTrip(MessageKind kind, string command, DataObject o)
    {
        var frame = WireMessage.TextAndParams(Settings, kind, command, o);
        return WireMessage.Decode(frame.AsSpan(WireFormat.LengthPrefixSize), Settings.MaxDepth).Params!;
    }
}
