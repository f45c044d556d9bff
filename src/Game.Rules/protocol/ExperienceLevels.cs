namespace Vorna.Game.Protocol;

/// <summary>The experience table both sides compute levels with, so the server's figures and the client's display agree.</summary>
public static class ExperienceLevels
{
    static readonly List<long> _expTable = MakeExpTable();

    /// <summary>The 101 experience thresholds (entry 0 is 0).</summary>
    public static List<long> ExpTable => _expTable;

    static List<long> MakeExpTable()
    {
        var table = new List<long>(101) { 0 };
        double step = 300, sum = 0;
        double factor = 0.17f; // the single-precision factor widened, as the servers compute it
        for (int i = 1; i <= 100; i++)
        {
            sum += step;
            table.Add((long)sum);
            step += step * factor;
        }
        return table;
    }

    /// <summary>The level (1 to 100) for an experience total; 0 for a negative total.</summary>
    public static int GetLevel(long exp)
    {
        if (exp < 0) return 0;
        var table = ExpTable;
        int level = 0;
        for (int i = 0; i < 100 && table[i] <= exp; i++) level++;
        return level;
    }
}
