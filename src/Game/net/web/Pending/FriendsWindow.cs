namespace Vorna.Game;

/// <summary>Stand-in for the friends window of the friends screen: records the replies it is handed.</summary>
public class FriendsWindow
{
    public readonly List<string> Calls = new();

    public virtual void OnGetFacebookFriendByMe(List<string> fbids) => Calls.Add("ByMe:" + string.Join(",", fbids));
    public virtual void OnSendNowSuccess(string json) => Calls.Add("Success:" + json);
    public virtual void OnSendNowFail(string json) => Calls.Add("Fail:" + json);
}
