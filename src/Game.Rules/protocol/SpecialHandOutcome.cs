namespace Vorna.Game.Protocol;

/// <summary>Outcome codes of a seat in a dragon or instant-win result; other values are possible and mean neither.</summary>
public static class SpecialHandOutcome
{
    public const int Lost = 0;
    public const int Won = 1;
    public const int LostBankrupt = 2;
}
