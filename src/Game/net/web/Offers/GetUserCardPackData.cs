namespace Vorna.Game.Net;

/// <summary>The card-face packs on offer and owned.</summary>
public sealed class GetUserCardPackData
{
    public int Total;
    public List<CardPackData> Data = new();
}
