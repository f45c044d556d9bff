using Vorna.Game.Protocol;

namespace Vorna.Game.Framework;

public static partial class VornaUtilities
{
    /// <summary>The 101 experience thresholds (entry 0 is 0).</summary>
    public static List<long> ExpTable => ExperienceLevels.ExpTable;

    /// <summary>The level (1 to 100) for an experience total; 0 for a negative total.</summary>
    public static int GetLevel(long exp) => ExperienceLevels.GetLevel(exp);
}
