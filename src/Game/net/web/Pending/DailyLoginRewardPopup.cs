namespace Vorna.Game;

/// <summary>Stand-in for the daily-login popup: its flag that the days are ready to be stamped.</summary>
public class DailyLoginRewardPopup : Popup
{
    public static bool dailyCount;
}
