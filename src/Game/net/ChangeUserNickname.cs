namespace Vorna.Game.Net;

/// <summary>The nickname change as a request object (the screens use <see cref="ServerManager.ChangeNickname"/>).</summary>
public class ChangeUserNickname : ProtocolBase
{
    public ChangeUserNickname(string newNickname)
    {
        SendObject = Request("ChangeUserNickname");
        SendObject["Token"] = StoredToken;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
        SendObject["NewNickname"] = newNickname;
    }
}
