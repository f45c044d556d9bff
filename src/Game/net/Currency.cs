namespace Vorna.Game.Net;

/// <summary>The diamond and coin balance as the diamond-amount reply gives it; JSON keys are the field names.</summary>
public sealed class Currency
{
    public long totDia;
    public long InHandMoney;
}
