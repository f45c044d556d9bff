namespace Vorna.Game.Net;

/// <summary>An offer's price before and after its sale.</summary>
public sealed class PriceData
{
    public string currency = "";
    public float org;
    public float sale;
}
