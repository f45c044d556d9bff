using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game;

/// <summary>The invitation tab of the friends screen: shown with the invitation information, and the saved-reward badge. Main thread.</summary>
public sealed class InviteWindow : Behaviour
{
    public Text? RewardBadge;
    public string inviteInfo = "";

    /// <summary>Shows the tab with the "GetFacebookFriendsInfo" reply. Main thread.</summary>
    public void Show(string json)
    {
        inviteInfo = json ?? "";
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The reward saved for invitations: the badge shows while there is one. Main thread.</summary>
    public void OnGetFacebookFriendSavingReward(int rewardValue)
    {
        if (RewardBadge == null) return;
        RewardBadge.GameObject.SetActive(rewardValue > 0);
        RewardBadge.Value = VornaUtilities.ConvertDisplayNumber(rewardValue);
    }
}
