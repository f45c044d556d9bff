using BenchmarkDotNet.Running;

namespace Vorna.Bench;

/// <summary>
/// Runs the benchmarks: "dotnet run -c Release --project bench -- --filter '*'" for all of them,
/// or "--list flat" to see their names. Each benchmark class lives in its own file in this folder.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
