using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>The start-up fetch of the own profile into <see cref="ServerManager.PlayerData"/>; it starts no picture download.</summary>
public class GetUserData : ProtocolBase
{
    public GetUserData()
    {
        SendObject = Request("GetUserData");
        SendObject["Token"] = StoredToken;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
    }

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<UserProfileData>(json, "UserProfileData");
        if (data == null) return;
        ServerManager.Instance.PlayerData = data;
        PopupManager.Instance.HideAllPopups();
        ServerEvents.GetUserDataAction?.Invoke();
    }
}
