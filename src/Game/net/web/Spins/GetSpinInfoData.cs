namespace Vorna.Game.Net;

/// <summary>The spin wheel's state: whether the next spin is free, its diamond price, the streak and the time to the next free spin.</summary>
public sealed class GetSpinInfoData
{
    public int PlayerID;
    public int FreeStatus;
    public int DiaUsage;
    public int DailyStreak;
    public long NextSpinSeconds;
}
