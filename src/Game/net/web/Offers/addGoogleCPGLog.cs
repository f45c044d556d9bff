namespace Vorna.Game.Net;

/// <summary>Reports the install referrer once after start-up; the caller passes the referrer text and empties it after sending.</summary>
public class addGoogleCPGLog : ProtocolBase
{
    public addGoogleCPGLog(string referer)
    {
        SendObject = Request("addGoogleCPGLog");
        SendObject["deviceID"] = DeviceIdentity.DeviceID;
        SendObject["referer"] = referer ?? "";
    }
}
