namespace Vorna.Game.Net;

/// <summary>One coin gift the player sent, from the gift history; JSON keys are the field names.</summary>
public sealed class GiftHistoryData
{
    public long coin;
    public long fee;
    public string receiver_nickname = "";
    public string fee_type = "";
    public int receiver;
    public string regdate = "";
}
