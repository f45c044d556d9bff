/*
 * Checks which lines Debug keeps in LOGS, what it passes on to the engine's Log, and what the
 * crash report log does to ServerManager. xUnit builds a new instance for each test, so the
 * constructor's reset runs before every one of them. The kept lines go with the game's flow, while
 * log sinks see lines from any flow, so tests read LOGS for the first and add a sink for the
 * second.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Logging;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Tests;

public class DebugTests
{
    public DebugTests() => FrameworkState.Reset();

    [Fact]
    public void KeepsTheNewestTwentyLinesOldestFirst()
    {
        for (int i = 1; i <= 25; i++) Debug.Log("line " + i);
        Assert.Equal(Enumerable.Range(6, 20).Select(i => "line " + i), Debug.LOGS);
    }

    [Fact]
    public void EveryKindForwardsToTheEngineLog()
    {
        var seen = new List<(LogLevel, string)>();
        using (Log.AddSink((level, line) => seen.Add((level, line))))
        {
            Debug.Log("a", new object());
            Debug.LogWarning("b");
            // A null message must come out as the text "Null", both in the sink and in LOGS.
            Debug.LogError(null);
        }
        Assert.Contains((LogLevel.Info, "a"), seen);
        Assert.Contains((LogLevel.Warning, "b"), seen);
        Assert.Contains((LogLevel.Error, "Null"), seen);
        Assert.Equal(["a", "b", "Null"], Debug.LOGS);
    }

    [Fact]
    public async Task Off_the_game_s_flow_a_line_goes_to_the_engine_log_and_is_not_kept()
    {
        var seen = new List<(LogLevel, string)>();
        using (Log.AddSink((level, line) => { lock (seen) seen.Add((level, line)); }))
        {
            Task off;
            // Without the suppression Task.Run would capture the execution context and carry the
            // current world into the task. The using block closes before the await because the
            // flow has to be restored on the thread that suppressed it.
            using (ExecutionContext.SuppressFlow())
                off = Task.Run(() =>
                {
                    Assert.False(World.HasCurrent);
                    Debug.LogWarning("from outside the game");
                });
            await off;
        }
        lock (seen) Assert.Contains((LogLevel.Warning, "from outside the game"), seen);
        Assert.Empty(Debug.LOGS);
    }

    [Fact]
    public void KeptLinesHoldNoSecrets()
    {
        Debug.Log("login reply {\"Token\":\"tok-abc\",\"AccountType\":0}");
        Assert.DoesNotContain("tok-abc", Debug.LOGS[0]);
    }

    [Fact]
    public void AssertThrowsOnlyWhenFalse()
    {
        Debug.Assert(true);
        Assert.Throws<InvalidOperationException>(() => Debug.Assert(false));
    }

    [Fact]
    public void The_crash_report_log_records_nothing_but_makes_sure_the_server_manager_exists()
    {
        var world = new Vorna.Engine.Objects.World();
        World.Enter(world);
        // Removing the instance first means that HasInstance can only be true if the calls below
        // created one.
        ServerManager.RemoveInstance();
        CrashReportLog.SetKeyValue("k", "v");
        Assert.True(ServerManager.HasInstance);
        ServerManager.RemoveInstance();
        CrashReportLog.Log("m");
        CrashReportLog.RecordCustomException("n", "r", "s");
        Assert.True(ServerManager.HasInstance);
        Assert.Empty(Debug.LOGS);
        ServerManager.RemoveInstance();
    }
}
