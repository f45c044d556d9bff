using Vorna.Game.Net;

namespace Vorna.Game.Events;

/// <summary>Marks the daily-login popup ready to stamp once the login day has arrived.</summary>
public sealed class DailyLoginStamp : IDailyLoginStamp
{
    public void LoginCountArrived() => DailyLoginRewardPopup.dailyCount = true;
}
