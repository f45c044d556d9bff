using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>The player's identity as the server manager holds it.</summary>
public sealed class PlayerIdentity : IPlayerIdentity
{
    public int PlayerID => ServerManager.Instance.PlayerID;

    public string RegistrationTime => ServerManager.Instance.PlayerData.RegistrationTime;

    public int DailyLoginGiftDay => ServerManager.Instance.PlayerData.DailyLoginGiftDay;
}
