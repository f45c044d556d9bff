using BenchmarkDotNet.Running;

namespace Vorna.Bench;

/// <summary>
/// Runs the benchmarks: "dotnet run -c Release --project bench -- --filter '*'" for all of them,
/// or "--list flat" to see their names; the scenarios run best through bench/run.sh, which publishes the
/// bench compiled ahead of time as ./run.sh publishes the game: "road" measures the main road (start to main menu, memory, table
/// frames), "road --window" the same in the window, "realtime" the round trip and the codec beside their
/// baselines, "fuzz" the decoder fuzz run, "hostile" the hostile-peer probes, "load" many real headless clients against the local servers. Each prints its goals beside its figures. Each benchmark lives in its own file in this folder.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "road") { MainRoadScenario.Run(args[1..]); return; }
        if (args.Length > 0 && args[0] == "realtime") { RealtimeGoals.Run(); return; }
        if (args.Length > 0 && args[0] == "fuzz") { Environment.ExitCode = DecoderFuzz.Run(args); return; }
        if (args.Length > 0 && args[0] == "hostile") { HostilePeerScenario.Run(args); return; }
        if (args.Length > 0 && args[0] == "load") { RealClientsScenario.Run(args); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
