using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Vorna.Engine.Rendering;
using Vorna.Game.Cards;

namespace Vorna.Bench;

/// <summary>
/// Row evaluation speed for the bots of the local servers: 3- and 5-card rows through <see cref="Hand"/> and
/// through <see cref="RowEvaluator"/> (the "Per second" column gives rows per second), and a full foul check of
/// the 72,072 ways of laying 13 cards into rows of 3, 5 and 5, evaluated split by split and through
/// <see cref="ArrangementFinder"/> (the column then gives full checks per second).
/// </summary>
[Config(typeof(PerSecondConfig))]
public class CardRowBenchmarks
{
    const int Rows = 4096;

    int[] _rows5 = [];
    int[] _rows3 = [];
    List<BenchCard>[] _hands5 = [];
    List<BenchCard>[] _hands3 = [];
    int[] _thirteen = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _rows5 = new int[Rows * 5];
        _rows3 = new int[Rows * 3];
        _hands5 = new List<BenchCard>[Rows];
        _hands3 = new List<BenchCard>[Rows];
        var deck = Enumerable.Range(0, 52).ToArray();
        for (int i = 0; i < Rows; i++)
        {
            random.Shuffle(deck);
            deck.AsSpan(0, 5).CopyTo(_rows5.AsSpan(i * 5));
            deck.AsSpan(5, 3).CopyTo(_rows3.AsSpan(i * 3));
            _hands5[i] = deck[..5].Select(n => new BenchCard(((PlayingCards)n).ToString())).ToList();
            _hands3[i] = deck[5..8].Select(n => new BenchCard(((PlayingCards)n).ToString())).ToList();
        }
        random.Shuffle(deck);
        _thirteen = deck[..13];
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int Core_5_card_rows()
    {
        int acc = 0;
        var rows = _rows5.AsSpan();
        for (int i = 0; i < Rows; i++) acc ^= RowEvaluator.Evaluate(rows.Slice(i * 5, 5));
        return acc;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int Core_3_card_rows()
    {
        int acc = 0;
        var rows = _rows3.AsSpan();
        for (int i = 0; i < Rows; i++) acc ^= RowEvaluator.Evaluate(rows.Slice(i * 3, 3));
        return acc;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int Hand_5_card_rows()
    {
        int acc = 0;
        foreach (var row in _hands5) acc ^= new Hand(row).value[1];
        return acc;
    }

    [Benchmark(OperationsPerInvoke = Rows)]
    public int Hand_3_card_rows()
    {
        int acc = 0;
        foreach (var row in _hands3) acc ^= new Hand(row).value[1];
        return acc;
    }

    /// <summary>Every split of 13 cards, each row evaluated on its own and the foul rule applied.</summary>
    [Benchmark]
    public int Foul_check_of_all_splits_row_by_row()
    {
        const int all = (1 << 13) - 1;
        Span<int> front = stackalloc int[3], middle = stackalloc int[5], back = stackalloc int[5];
        int fouled = 0;
        for (int f = 0; f <= all; f++)
        {
            if (BitOperations.PopCount((uint)f) != 3) continue;
            fill(f, front);
            int fv = RowEvaluator.Evaluate(front);
            int rest = all ^ f;
            for (int m = rest; m != 0; m = (m - 1) & rest)
            {
                if (BitOperations.PopCount((uint)m) != 5) continue;
                fill(m, middle);
                fill(rest ^ m, back);
                if (RowEvaluator.IsFouled(fv, RowEvaluator.Evaluate(middle), RowEvaluator.Evaluate(back))) fouled++;
            }
        }
        return fouled;
    }

    [Benchmark]
    public int Foul_check_of_all_splits_with_shared_row_values() => ArrangementFinder.CountFouledSplits(_thirteen);

    [Benchmark]
    public bool Best_arrangement_of_13_cards()
    {
        Span<int> front = stackalloc int[3], middle = stackalloc int[5], back = stackalloc int[5];
        return ArrangementFinder.TryFindBest(_thirteen, front, middle, back);
    }

    void fill(int mask, Span<int> row)
    {
        int k = 0;
        for (int bits = mask; bits != 0; bits &= bits - 1) row[k++] = _thirteen[BitOperations.TrailingZeroCount(bits)];
    }

    sealed class BenchCard(string code) : ICardObject
    {
        public string CardCode { get; } = code;
        public int GroupIndex => 0;
        public Color CardMiddleColor { get; set; }
    }

    sealed class PerSecondConfig : ManualConfig
    {
        public PerSecondConfig() => AddColumn(new PerSecondColumn());
    }

    /// <summary>Operations per second from the mean time of one operation.</summary>
    sealed class PerSecondColumn : IColumn
    {
        public string Id => nameof(PerSecondColumn);
        public string ColumnName => "Per second";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Rows (or full checks) per second, from the mean";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
            return mean is > 0 ? (1e9 / mean.Value).ToString("N0", CultureInfo.InvariantCulture) : "-";
        }
    }
}
