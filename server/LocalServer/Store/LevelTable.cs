using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>Levels as the client computes them, so the server's figures and the client's display agree.</summary>
public static class LevelTable
{
    /// <summary>The level of an experience total (0 for a negative total, at most 100).</summary>
    public static int LevelOf(long experience) => ExperienceLevels.GetLevel(experience);

    /// <summary>The experience bounds (lower, upper) of the level that holds this total.</summary>
    public static (long Min, long Max) BoundsOf(long experience)
    {
        var table = ExperienceLevels.ExpTable;
        var level = Math.Max(1, LevelOf(experience));
        return (table[level - 1], table[Math.Min(level, 100)]);
    }
}
