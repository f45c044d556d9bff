namespace Vorna.Game.Framework;

/// <summary>The level reached in the last game; the result popup fills it.</summary>
public sealed class LevelUPInfo
{
    public bool IsLevelUP;
    public int Level = 1;
}
