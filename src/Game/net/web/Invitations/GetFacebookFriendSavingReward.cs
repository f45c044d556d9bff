using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks the reward saved for invitations, for the invite window while the friends screen is open.</summary>
public class GetFacebookFriendSavingReward : ProtocolBase
{
    public GetFacebookFriendSavingReward()
    {
        SendObject = Request("GetFacebookFriendSavingReward");
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json)
    {
        var screens = GameServices.Get<IFacebookSocialReplies>();
        if (!screens.IsFriendsScreenCurrent) return;
        var data = JsonReply.Read<GetSavingRewardData>(json, "GetSavingRewardData");
        if (data != null) screens.FacebookSavingReward(data.RewardValue);
    }

    public override void OnError(string json) => Debug.Log(json);
}
