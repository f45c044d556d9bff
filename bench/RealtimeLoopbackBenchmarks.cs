using BenchmarkDotNet.Attributes;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// One extension request and its response over loopback: the client sends, the server's dispatcher
/// echoes, the client pumps until the answer is delivered. The Median column is the round trip;
/// "Allocated" counts both sides (client and server run in this process).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RealtimeLoopbackBenchmarks
{
    RealtimeServer _server = null!;
    RealtimeClient _client = null!;
    DataObject _request = null!;
    int _answers;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _server = new RealtimeServer { LoginHandler = _ => LoginResult.Accept(1) };
        _server.RequestReceived += (session, request) => _server.Send(session, request.Command, request.Parameters);
        _server.Start("127.0.0.1", 0);
        _client = new RealtimeClient();
        _client.ExtensionResponse += (_, _) => _answers++;
        _client.Connect("127.0.0.1", _server.Port, "Bench");
        PumpUntil(() => _client.IsConnected);
        _client.Login("1", "bench");
        PumpUntil(() => _client.IsLoggedIn);
        _request = new DataObject().PutLong("Id", 1_700_000_000_000L);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.Dispose();
        _server.Dispose();
    }

    [Benchmark]
    public int RequestAndResponse()
    {
        int before = _answers;
        _client.SendZoneRequest("GetTimeStamp", _request);
        PumpUntil(() => _answers != before);
        return _answers;
    }

    void PumpUntil(Func<bool> condition) => RealtimeGoals.Pump(_client, condition);
}
