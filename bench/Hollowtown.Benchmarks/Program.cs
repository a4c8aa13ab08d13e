using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Hollowtown.Benchmarks;

public static class Program
{
    /// <summary>Run in Release, for example: dotnet run -c Release --project bench/Hollowtown.Benchmarks -- --filter '*' --job short</summary>
    public static void Main(string[] args)
    {
        var config = DefaultConfig.Instance.AddColumn(StatisticColumn.OperationsPerSecond);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
