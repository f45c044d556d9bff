namespace Vorna.Game.Net;

/// <summary>The daily-login popup's side of the login-day fetch; the events screens implement it. Main thread.</summary>
public interface IDailyLoginStamp
{
    /// <summary>The login day is in the profile: the popup may stamp it.</summary>
    void LoginCountArrived();
}
