namespace Vorna.Game.Net;

/// <summary>One reward of an offer (for example "DIA").</summary>
public sealed class PromoReward
{
    public string type = "";
    public long value;
    public int bonus;
    public int id;
}
