namespace Vorna.Game.Framework;

/// <summary>The signed-in player's id and registration time, for the player's own referral code. Main thread.</summary>
public interface IPlayerIdentity
{
    int PlayerID { get; }

    /// <summary>The registration time as the server wrote it; "" before the player's data arrived.</summary>
    string RegistrationTime { get; }

    /// <summary>The day of the daily-login reward the player has reached; 0 before the player's data arrived.</summary>
    int DailyLoginGiftDay { get; }
}
