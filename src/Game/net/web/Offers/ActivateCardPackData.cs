namespace Vorna.Game.Net;

/// <summary>The card-face design just put in use.</summary>
public sealed class ActivateCardPackData
{
    public string ExpiredDate = "";
    public long TimeLeft;
    public string ProductName = "";
    public int ProductKey;
}
