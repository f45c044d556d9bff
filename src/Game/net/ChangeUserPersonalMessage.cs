namespace Vorna.Game.Net;

/// <summary>The personal-message change as a request object (the screens use <see cref="ServerManager.ChangePersonalMessage"/>).</summary>
public class ChangeUserPersonalMessage : ProtocolBase
{
    public ChangeUserPersonalMessage(string newPersonalMessage)
    {
        SendObject = Request("ChangeUserPersonalMessage");
        SendObject["Token"] = StoredToken;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
        SendObject["NewPersonalMessage"] = newPersonalMessage;
    }
}
