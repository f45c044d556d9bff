namespace Vorna.LocalServer;

/// <summary>The experience needed for each level (1 to 100), as the client computes it for display.</summary>
public static class LevelTable
{
    /// <summary>Entries 0 to 100: the experience at which level index+1 starts (entry 0 is 0).</summary>
    public static readonly IReadOnlyList<long> Thresholds = Build();

    static long[] Build()
    {
        var table = new long[101];
        double increment = 300, sum = 0;
        for (int i = 1; i <= 100; i++)
        {
            if (i > 1) increment += increment * (double)0.17f;
            sum += increment;
            table[i] = (long)sum;
        }
        return table;
    }

    /// <summary>The level of an experience total: 1 below the first threshold, at most 100; 0 for a negative total.</summary>
    public static int LevelOf(long experience)
    {
        if (experience < 0) return 0;
        int level = 0;
        for (int i = 0; i < 100 && Thresholds[i] <= experience; i++) level++;
        return level;
    }

    /// <summary>The experience bounds (lower, upper) of the level that holds this total.</summary>
    public static (long Min, long Max) BoundsOf(long experience)
    {
        var level = Math.Max(1, LevelOf(experience));
        return (Thresholds[level - 1], Thresholds[Math.Min(level, 100)]);
    }
}
