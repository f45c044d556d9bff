using BenchmarkDotNet.Attributes;
using MessagePack;
using MessagePack.Resolvers;
using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// Encode plus decode of one message, as a frame and back: a small request (the "JoinRoom" size) and a
/// room description with four nested seats, each beside MessagePack's dynamic objects holding the same
/// values (the baseline of its category, so the Ratio column reads as "times MessagePack's time").
/// Ops per second = 1 s / Mean; "Allocated" is per message.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RealtimeCodecBenchmarks
{
    static readonly RealtimeSettings Settings = new();
    static readonly MessagePackSerializerOptions Dynamic = ContractlessStandardResolver.Options;
    DataObject _small = null!, _room = null!;
    Dictionary<string, object> _smallMap = null!, _roomMap = null!;

    [GlobalSetup]
    public void Setup()
    {
        _small = CodecObjects.Small();
        _room = CodecObjects.Room();
        _smallMap = CodecObjects.SmallMap();
        _roomMap = CodecObjects.RoomMap();
    }

    [Benchmark, BenchmarkCategory("small")]
    public DataObject SmallRequest() => RoundTrip(MessageKind.ExtensionResponse, "JoinRoom", _small);

    [Benchmark(Baseline = true), BenchmarkCategory("small")]
    public object SmallRequestMessagePack() => MessagePackRoundTrip(_smallMap);

    [Benchmark, BenchmarkCategory("room")]
    public DataObject RoomInfoWithFourSeats() => RoundTrip(MessageKind.ExtensionResponse, "RoomInfo", _room);

    [Benchmark(Baseline = true), BenchmarkCategory("room")]
    public object RoomInfoWithFourSeatsMessagePack() => MessagePackRoundTrip(_roomMap);

    internal static DataObject RoundTrip(MessageKind kind, string command, DataObject o)
    {
        var frame = WireMessage.TextAndParams(Settings, kind, command, o);
        return WireMessage.Decode(frame.AsSpan(WireFormat.LengthPrefixSize), Settings).Params!;
    }

    internal static object MessagePackRoundTrip(Dictionary<string, object> map) =>
        MessagePackSerializer.Deserialize<object>(MessagePackSerializer.Serialize<object>(map, Dynamic), Dynamic);
}
