namespace Vorna.Game.Framework;

/// <summary>A row of the ability table (shipped, not read by any screen).</summary>
public sealed class AbilityData
{
    public int AbilityID;
    public string AbilityName = "";
    public string AbilityDescription = "";
}
