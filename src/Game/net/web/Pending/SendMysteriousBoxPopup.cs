namespace Vorna.Game;

/// <summary>Stand-in for the mysterious-box popup: records the replies it is handed.</summary>
public class SendMysteriousBoxPopup : Popup
{
    public readonly List<string> Calls = new();

    public virtual void OnSendNowSuccess(string json) => Calls.Add("Success:" + json);
    public virtual void OnSendNowFail(string json) => Calls.Add("Fail:" + json);
    public virtual void OnGetSentGiftFacebookFriend(string json) => Calls.Add("Sent:" + json);
}
