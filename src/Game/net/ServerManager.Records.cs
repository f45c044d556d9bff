namespace Vorna.Game.Net;

// Small records that travel with the manager's replies; JSON keys are the field names.
public sealed partial class ServerManager
{
    /// <summary>The reply of a web login, applied by <see cref="SetLoginInfo"/>.</summary>
    public sealed class LoginData
    {
        public int PlayerID;
        public string Token = "";
        public int Gender;
        public string countryCode = "";
    }

    /// <summary>One player's presence as the master server reports it.</summary>
    public sealed class FriendStatusData
    {
        public int PlayerID;
        public string nickname = "";
        public bool isOnline;
        public bool isInGame;
    }

    public sealed class PlayerListData
    {
        public int PlayerID;
        public bool isOnline;
        public GenderType Gender;
    }

    public sealed class DiaAPIInfoData
    {
        public string countryCode = "";
    }

    public sealed class winnerChipData
    {
        public byte aniPlay;
        public float aniTime;
        public long winChips;
        public long winMaxChips;
    }
}
